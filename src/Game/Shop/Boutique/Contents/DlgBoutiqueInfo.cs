/*
 * Shows the costume parts that one boutique can give. SetDataSource matches the stock table to the
 * boutique by its number, looks up the costumes and adds a row for each one found. Missing data is
 * logged and closes the dialog through GiveUp.
 */
namespace Velquin.Game;

/// <summary>Lists what one boutique can give.</summary>
public sealed class DlgBoutiqueInfo : EzDialog<DlgBoutiqueInfoView>
{
    const string kNoData = "The boutique data is missing.";

    public static IPromise<DlgBoutiqueInfo> Show(BoutiqueInfoData? boutique) =>
        EzUI.Show<DlgBoutiqueInfo>(new DataSource { ["BoutiqueData"] = boutique });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var stock = DataService.All<BoutiqueGachaData>();
        // A null boutique fails the type pattern, so Show may be called with null and the dialog
        // gives up here.
        if (dataSource.GetValueOrDefault("BoutiqueData") is not BoutiqueInfoData boutique || !stock.Any())
        {
            GiveUp(kNoData);
            return;
        }

        view.boutiqueBanner.SpriteName = boutique.Banner;
        view.boutiqueName.Text = TypeID.GetItemName(boutique.TID);
        // OfType drops stock whose PartID has no costume, so the grid can stay empty even when the
        // boutique has stock.
        var costumes = stock
            .Where(row => row.Boutique == boutique.Boutique)
            .Select(row => DataService.Find<AvatarCostumeData>(row.PartID))
            .OfType<AvatarCostumeData>();
        foreach (var costume in costumes)
            view.grid.AddRow<UCBoutiqueInfoItem>(view.listItem, new DataSource { ["CostumeData"] = costume });

        if (view.grid.IsEmpty)
            GiveUp("The boutique data is inconsistent.");
        view.grid.Reposition();
    }

    void GiveUp(string reason)
    {
        Lw.Error(reason);
        Close();
    }
}
