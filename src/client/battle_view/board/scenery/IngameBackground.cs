using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The arena's ground and the two trays that the tokens lie on. The tray of the side to move is lit.</summary>
sealed class IngameBackground : Component
{
    /// <summary>The tray's picture reaches this far beyond its cells, for the rim and the shadow.</summary>
    const float TrayMargin = 0.25f;

    readonly Picture ground = new(Art.Get("arenas/1-ground")) { Fit = PictureFit.Stretch };
    readonly Picture lowLight = Light(Tone.Blue, isLow: true);
    readonly Picture highLight = Light(Tone.Red, isLow: false);

    public void SwitchBackground(int arenaNum)
    {
        string name = $"arenas/{arenaNum}-ground";
        if (Art.Has(name))
            ground.Sprite = Art.Get(name);
        else
            Log.Error($"No background texture loaded: {name}");
    }

    protected override Node Layout() =>
        new Node(
            ground
                .Sized(BoardGeometry.ViewHeight * Display.Width / Display.Height, BoardGeometry.ViewHeight)
                .At(BoardGeometry.Center.X, BoardGeometry.Center.Y),
            OverHalf(new(Art.Get("board/tray", Tone.Blue.Name)), isLow: true),
            OverHalf(new(Art.Get("board/tray", Tone.Red.Name)), isLow: false),
            lowLight,
            highLight
        ).Depth(BoardGeometry.GroundDepth);

    protected override void OnUpdate()
    {
        var battle = GameController.Instance;
        Fade(lowLight, battle.IsLowTurn && !battle.IsGameOver);
        Fade(highLight, !battle.IsLowTurn && !battle.IsGameOver);

        static void Fade(Node light, bool isOn) =>
            light.Alpha = Maths.MoveTowards(light.Alpha, isOn ? 1 : 0, 4 * Clock.Delta);
    }

    static Picture Light(Tone tone, bool isLow) =>
        OverHalf(new(Art.Get("board/tray-light")) { Tint = tone.Light }, isLow).Faded(0);

    static Picture OverHalf(Picture picture, bool isLow)
    {
        picture.Node.Size = BoardGeometry.HalfSize + new Vector2(2 * TrayMargin);
        picture.Node.Position = BoardGeometry.HalfCenter(isLow);
        return picture;
    }
}
