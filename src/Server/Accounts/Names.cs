namespace Velquin.Server;

static class Names
{
    public static void Change(Call call)
    {
        var name = Read(call, "DisplayName");
        Refusal.Unless(!NameKeys.IsGuestForm(name), ErrorCode.NameInvalid);
        var owner = call.World.Accounts.FindByName(name);
        Refusal.Unless(owner == null || owner == call.PlayerId, ErrorCode.NameTaken);
        call.World.Accounts.SetName(call.PlayerId, name);
    }

    /// <summary>A name for a player or a creature, held to the same rule as in the game's input dialog.</summary>
    public static string Read(Call call, string attribute)
    {
        var name = call.Args.Text(attribute);
        var verdict = NameRule.Validate(name, call.Tables.All<ProhibitedData>());
        return verdict.Result == EnumInputValid.Valid ? name : throw new Refusal(ErrorCode.NameInvalid);
    }
}
