/*
 * Builds the name dialog and binds its parts to the view. The title and the description stay empty
 * until ApplyStyle fills them. The OK button and the field's Submitted event both call
 * OnClickChangeNameConfirm, so either way of confirming passes through the same check in
 * DlgInputText.
 */
namespace Velquin.Game;

static class DlgInputTextTemplate
{
    // More than a name may have, so that the player is told why a long one is refused instead of seeing it cut short.
    const int kLongestInput = 20;

    /// <summary>
    /// The two refusal labels are layered in one place, as only one has text at a time. The toggle
    /// is made last, in Set, because it looks up the window's "Close" object, which must exist by
    /// then and keep that name.
    /// </summary>
    [Template(nameof(DlgInputText))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgInputText, DlgInputTextView>(
            (dialog, view) =>
                Kit.Window(
                        Kit.Ribbon().Bind(out view.inputTitle),
                        dialog.Close,
                        Kit.Body().Bind(out view.inputDesc),
                        Column(
                                Kit.InputField("Name", "UI_NAME_HINT", kLongestInput)
                                    .Set(field => field.Submitted += view.OnClickChangeNameConfirm)
                                    .Bind(out view.uiInput),
                                Layers(
                                    Refusal().Bind(out view.validationResult),
                                    Refusal().Bind(out view.validationPlayerResult)
                                )
                            )
                            .Gap(8),
                        Kit.Note("TEXT_NICKNAME_WARNING").Bind(out view.inputWarn),
                        Kit.Button("OK", "UI_OK", Tone.Go, view.OnClickChangeNameConfirm).Bind(out view.btnOk)
                    )
                    .Set(window =>
                        view.buttonToggle = window.Owner.AddComponent(
                            new ToggleSelector { actives = [window.Owner.Find("Close")!] }
                        )
                    )
        );

    static Piece<Label> Refusal() => Kit.Small().Lines(1).PlayerText();
}
