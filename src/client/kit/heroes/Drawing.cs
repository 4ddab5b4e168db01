namespace Velmora.Client;

/// <summary>A piece of SVG and the box that it covers (y runs down), from which larger pictures are put together.</summary>
sealed record Drawing(string Markup, Rect Box)
{
    /// <summary>One over the other, the first lowest. Missing ones are left out.</summary>
    public static Drawing Stack(params Drawing?[] drawings) =>
        drawings
            .OfType<Drawing>()
            .Aggregate(
                (below, above) =>
                    new(
                        below.Markup + above.Markup,
                        Rect.Between(
                            Vector2.Min(below.Box.Min, above.Box.Min),
                            Vector2.Max(below.Box.Max, above.Box.Max)
                        )
                    )
            );

    public Drawing At(FigureSocket socket) =>
        new(
            $"""<g transform="translate({socket.Place.X} {socket.Place.Y}) scale({socket.Scale})">{Markup}</g>""",
            new(socket.Place + Box.Min * socket.Scale, Box.Size * socket.Scale)
        );

    /// <param name="name">For messages and tests.</param>
    /// <param name="body">The palette gradient that stands for <c>url(#body)</c>.</param>
    public Sprite ToSprite(string name, string body)
    {
        string viewBox = $"{Box.Min.X} {Box.Min.Y} {Box.Width} {Box.Height}";
        return new(
            name,
            Art.Complete($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">{Markup}</svg>""", body)
        );
    }
}

/// <summary>Where a drawing's origin goes in another drawing, and how large it is drawn there.</summary>
readonly record struct FigureSocket(Vector2 Place, float Scale = 1);
