namespace Velmora.Client;

/// <summary>A panel that may open its popup by itself: once when its offer is new, and once for each reminder.</summary>
/// <param name="name">Its node's name, which is part of its preference keys.</param>
abstract class UIPanelSpecialOffer(string name) : Component
{
    const int PromoMinArena = 2;
    const string NewOffer = "init";
    const string LastOffer = "lastUID";

    /// <summary>The most urgent first.</summary>
    static readonly int[] ReminderHours =
    [
        .. MetaShopExpirableOfferReminders
            .Default.RemindOnHoursLeft.Where(reminder => reminder.Value.NeedPopup)
            .Select(reminder => reminder.Key)
            .Order(),
    ];

    /// <summary>Limits an offer to one promotion in a run.</summary>
    bool isTryingShowPromo;

    /// <summary>A new offer is promoted at once, and not only as it runs out.</summary>
    protected virtual bool promoAllowInitShow => true;

    protected static MetaController Hub => MetaController.Instance;

    protected abstract void OnClick();

    protected virtual void OnFirstTimeSpawned() { }

    protected Node Tile(Node plate, params Node[] footers) => OfferTile.Make(name, OnClick, plate, footers);

    /// <param name="uid">Tells the offer from the one before it.</param>
    /// <param name="isFirstTime">This is the run's first refresh.</param>
    protected void HandleForcedPopupShow(bool isOfferAvailable, int timeLeft, int uid, bool isFirstTime)
    {
        if (!isOfferAvailable || GameController.IsTutorialShowing || Hub.inventory.ArenaNum < PromoMinArena)
        {
            ClearPromoPrefs();
            return;
        }
        if (uid != PreferenceStore.GetInt(KeyOf(LastOffer)))
            Meet(uid);
        if (isFirstTime)
        {
            foreach (int hours in ReminderHours.Where(hours => timeLeft <= hours * TimeSpan.SecondsPerHour))
                ShowPromoPopup($"{hours}");
        }
        else if (promoAllowInitShow)
        {
            ShowPromoPopup(NewOffer);
        }
    }

    string KeyOf(string occasion) => $"offer_popup_{name}{occasion}";

    void Meet(int uid)
    {
        ClearPromoPrefs();
        PreferenceStore.SetInt(KeyOf(LastOffer), uid);
        PreferenceStore.Save();
        Log.Guard(OnFirstTimeSpawned);
    }

    void ShowPromoPopup(string occasion)
    {
        if (isTryingShowPromo)
            return;
        bool wasShown = PreferenceStore.GetBool(KeyOf(occasion));
        Log.Warning($"ShowPromoPopup {name} {occasion}    {wasShown}");
        if (wasShown)
            return;
        isTryingShowPromo = true;
        PreferenceStore.SetBool(KeyOf(occasion), true);
        PreferenceStore.Save();
        UIDelayedActionsRunner.Instance.AddAction(OnClick, priority: 0, name);
    }

    // Runs at every refresh while nothing is on offer, so it writes only if there is something to forget.
    void ClearPromoPrefs()
    {
        isTryingShowPromo = false;
        string[] occasions = [NewOffer, .. ReminderHours.Select(hours => $"{hours}")];
        var stored = occasions.Select(KeyOf).Where(PreferenceStore.Has).ToList();
        if (stored.Count == 0)
            return;
        stored.ForEach(PreferenceStore.Delete);
        PreferenceStore.Save();
    }
}
