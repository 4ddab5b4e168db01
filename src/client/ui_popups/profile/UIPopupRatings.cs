namespace Velmora.Client;

/// <summary>The best players, placed in the order in which the server sends them.</summary>
sealed class UIPopupRatings() : ServerListPopup(Texts.PppRatings.Title, "ranking", Texts.PppRatings.Empty)
{
    public void PlayerRatingsLoaded(List<PlayerBriefRecord> records) =>
        ShowRows(records, (UIRatingListRecord row, int place, PlayerBriefRecord record) => row.Init(place, record));

    protected override void Fetch(Action onError) =>
        PlayerNetController.Instance.GetRatingsList(PlayerRatingsLoaded, onError);
}
