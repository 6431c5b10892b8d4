namespace Velquin.Game;

/// <summary>Creature coupons come by mail and with the login bonus, and are opened as they arrive.</summary>
static class CreatureCoupon
{
    /// <summary>Opens one and presents its creature.</summary>
    /// <param name="onDismissed">Runs when the player has closed the presentation.</param>
    public static IPromise<AlienContext> Open(Component caller, int tid, Action? onDismissed = null)
    {
        var opening = NetWait.During(caller, () => App.Player.ReqOpenAlienTicket(tid));
        opening.OnSuccess(caller, creature =>
        {
            AudioManager.PlaySound("sfx_creature_birth");
            DlgNewCreature.Show(creature).Done(onDismissed);
        });
        return opening;
    }

    /// <summary>Opens, one after the other, those that a failed request has left in the inventory.</summary>
    public static void OpenHeld(Component caller)
    {
        var tid = App
            .Player.Inventory.UseItemMap.FirstOrDefault(item => TypeID.IsCreatureFreeCoupon(item.Key) && item.Value > 0)
            .Key;
        if (tid != TypeID.Invalid && caller.IsAlive())
            Open(caller, tid, () => OpenHeld(caller));
    }
}
