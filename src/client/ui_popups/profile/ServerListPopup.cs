namespace Velmora.Client;

/// <summary>
/// A list that is fetched at every opening. A spinner stands in until the first one arrives; after that the last list
/// stays up while the next is on its way. One that arrives after the closing is kept too. A fetch that is turned away,
/// as while a purchase is under way, is asked again later each time for as long as the popup stays open.
/// </summary>
abstract class ServerListPopup(string title, string icon, string whenEmpty) : ListPopup
{
    readonly Node spinner = Kit.Spinner();
    readonly Node panel_empty = Kit.Column(
            Kit.Icon(icon, Sizes.Picture),
            Kit.Paragraph(whenEmpty, 900, TextSize.Large, Palette.Muted)
        )
        .Hidden();
    readonly Node listContainer = Kit.Column();
    readonly Backoff refetching = new();

    /// <summary>Counts the openings, so that a refusal from an earlier one starts nothing.</summary>
    int openings;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        refetching.Succeed();
        FetchFor(++openings);
    }

    /// <param name="onError">Runs when the request fails or is turned away.</param>
    protected abstract void Fetch(Action onError);

    void FetchFor(int opening) =>
        Fetch(() =>
        {
            if (IsOpened && opening == openings)
                Run(Timer.Start(refetching.Fail(), () => FetchFor(opening)));
        });

    /// <param name="records">What has arrived.</param>
    /// <param name="fill">Gets a row, its place counted from 1, and its record.</param>
    protected void ShowRows<TRecord, TRow>(List<TRecord> records, Action<TRow, int, TRecord> fill)
        where TRow : Component, new()
    {
        (spinner.Active, panel_empty.Active) = (false, records.Count == 0);
        listContainer.Show(records.Index(), () => new TRow(), (row, each) => fill(row, each.Index + 1, each.Item));
    }

    protected override Node Layout() => Kit.Popup(title, OnClose, ListWell(listContainer, spinner, panel_empty));
}
