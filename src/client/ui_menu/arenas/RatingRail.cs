namespace Velmora.Client;

/// <summary>
/// The bar beside the trophy road, with a rating at the height of every arena and prize. Its fills run evenly from one
/// label to the next, however unevenly those are spaced.
/// </summary>
sealed class RatingRail : Component
{
    const float Width = 236;
    const float MarkerHeight = 104;

    readonly Node track = Rail(Palette.Ink, 52);
    readonly Node progressBarFillMax = Rail(Tone.Panel.Light, 32);
    readonly Node progressBarFill = Rail(Tone.Yellow.Base, 32);
    readonly Node labels = new();
    readonly UIText lbl_currentRating = Kit.Label("", TextSize.Large);
    Node panelCurrentRating = null!;

    /// <summary>The height of a rating among stops that ascend in rating. It never leaves the first or the last.</summary>
    public static float HeightOf(int rating, (int Rating, float Y)[] stops)
    {
        int above = Array.FindIndex(stops, stop => stop.Rating > rating);
        if (above <= 0)
            return stops[above == 0 ? 0 : ^1].Y;
        var (from, to) = (stops[above - 1], stops[above]);
        return float.Lerp(from.Y, to.Y, (float)(rating - from.Rating) / (to.Rating - from.Rating));
    }

    /// <param name="places">What stands at each rating, in any order.</param>
    /// <param name="rating">The player's.</param>
    /// <param name="best">The highest that the player has ever had.</param>
    public void Show(IEnumerable<(int Rating, Node Node)> places, int rating, int best)
    {
        Arranger.Settle();
        (int Rating, float Y)[] stops =
        [
            .. places.Select(place => (place.Rating, Node.ToLocal(place.Node.WorldPosition).Y)).Order(),
        ];
        float now = HeightOf(rating, stops);
        Stretch(track, stops[^1].Y);
        Stretch(progressBarFillMax, HeightOf(best, stops));
        Stretch(progressBarFill, now);
        panelCurrentRating.At(0, now);
        lbl_currentRating.ShowNumber(rating);
        labels.Show(
            stops.Where(stop => MathF.Abs(stop.Y - now) >= MarkerHeight),
            () => new Milestone(),
            (label, stop) => label.At(0, stop.Y).Show(stop.Rating, isPassed: stop.Rating <= rating)
        );

        void Stretch(Node rail, float top) => rail.At(0, stops[0].Y).Height = top - stops[0].Y;
    }

    protected override Node Layout() =>
        new Node(
            track,
            progressBarFillMax,
            progressBarFill,
            labels,
            panelCurrentRating = Kit.Panel(Tone.Blue, lbl_currentRating, Kit.Icon("trophy", 84).At(0, 76))
                .Sized(Width - Space.Small, MarkerHeight)
        ).Sized(Width, 0);

    static Node Rail(Color color, float width) => new Shade(color).Pivoted(Anchor.Bottom).Sized(width, 0);

    /// <summary>The rating at one arena or prize, lit once the player has reached it.</summary>
    sealed class Milestone : Component
    {
        readonly UIText label = Kit.Label();

        public void Show(int rating, bool isPassed) =>
            (label.text, label.color) = ($"{rating}", isPassed ? Tone.Yellow.Light : Palette.Muted);

        protected override Node Layout() => Kit.Pill(label).Sized(180, 76);
    }
}
