namespace Velmora.Client;

/// <summary>The arena's ground and the two trays that the tokens lie on. The tray of the side to move is lit.</summary>
sealed class IngameBackground : Component
{
    /// <summary>Units of the trays' pictures to a cell.</summary>
    const float TrayArtCell = 100;

    /// <summary>Of a light's whole strength, a second.</summary>
    const float FadeSpeed = 4;

    /// <summary>A tray reaches a little beyond its cells, for the rim and the shadow.</summary>
    static readonly Vector2 TraySize = BoardGeometry.HalfSize + new Vector2(0.5f);

    static readonly Vector2 ViewSize = Display.Size * (BoardGeometry.ViewHeight / Display.Height);

    readonly Picture ground = new() { Fit = PictureFit.Stretch };
    readonly Picture lowLight = Light(Tone.Blue, isLow: true);
    readonly Picture highLight = Light(Tone.Red, isLow: false);

    public void SwitchBackground(int arenaNum)
    {
        if (!Art.Has(GroundOf(arenaNum)))
            Log.Error($"No background texture loaded: {GroundOf(arenaNum)}");
        else if (ground.Sprite?.Name != GroundOf(arenaNum))
        {
            ground.Sprite = WithTrays(GroundOf(arenaNum));
            Log.Info($"Loaded bg texture: {GroundOf(arenaNum)}");
        }
    }

    protected override Node Layout()
    {
        SwitchBackground(arenaNum: 1);
        (ground.Node.Size, ground.Node.Position) = (ViewSize, BoardGeometry.Center);
        return new Node(ground, lowLight, highLight).Depth(BoardGeometry.GroundDepth);
    }

    protected override void OnEnable() => Stage.Current.IsDisplayCovered = true;

    protected override void OnDisable() => Stage.Current.IsDisplayCovered = false;

    protected override void OnUpdate()
    {
        var battle = GameController.Instance;
        Fade(lowLight, battle.IsLowTurn && !battle.IsGameOver);
        Fade(highLight, !battle.IsLowTurn && !battle.IsGameOver);

        static void Fade(Node light, bool isOn) =>
            light.Alpha = Maths.MoveTowards(light.Alpha, isOn ? 1 : 0, FadeSpeed * Clock.Delta);
    }

    static string GroundOf(int arenaNum) => $"arenas/{arenaNum}-ground";

    // One picture, because without a graphics card every further layer of this size costs a tenth of a frame.
    static Sprite WithTrays(string path)
    {
        string svg = Art.Source(path);
        var size = Art.Get(path).Size;
        int end = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        return new(path, Art.Complete(svg.Insert(end, Tray(Tone.Blue, isLow: true) + Tray(Tone.Red, isLow: false))));

        string Tray(Tone tone, bool isLow)
        {
            var fromMiddle = (BoardGeometry.HalfCenter(isLow) - BoardGeometry.Center).XY();
            var span = TraySize / ViewSize * size;
            // A picture's y runs down.
            var corner = (size - span) / 2 - fromMiddle / ViewSize * size;
            return Art.Source("board/tray")
                .Replace("url(#body)", $"url(#{tone.Name})")
                .Replace("<svg ", $"""<svg x="{corner.X}" y="{corner.Y}" width="{span.X}" height="{span.Y}" """);
        }
    }

    static Picture Light(Tone tone, bool isLow)
    {
        Picture light = new(Art.Get("board/tray-light"))
        {
            Tint = tone.Light,
            ArtScale = 1 / TrayArtCell,
            IsHollow = true,
        };
        (light.Node.Size, light.Node.Position) = (TraySize, BoardGeometry.HalfCenter(isLow));
        return light.Faded(0);
    }
}
