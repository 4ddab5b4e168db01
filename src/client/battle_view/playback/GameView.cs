using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The root of a battle's picture. It records a turn while the rules compute it, then plays it back.</summary>
sealed partial class GameView : SceneSingleton<GameView>, IGameView
{
    public readonly BoardView boardView = new();
    public readonly TankFightView fightView = new();
    public readonly AbilitiesView abilsView = new();
    public readonly IngameBackground ingameBg = new();
    public readonly SelectionController selection = new();

    readonly Node ingameScene = new("Battlefield");
    MatchStats? oldStats;

    /// <summary>The rules' top side is the local player's, and so is drawn at the bottom.</summary>
    public bool IsFlipped { get; private set; }

    IFightView IGameView.FightView => fightView;
    IAbilitiesView IGameView.AbilsView => abilsView;
    IBoardView IGameView.BoardView => boardView;

    /// <summary>Whether a side of the rules is drawn in the lower half of the screen.</summary>
    public static bool IsShownLow(bool isBottom) => isBottom != Instance.IsFlipped;

    /// <summary>Of two things on screen, the one that belongs to a side of the rules.</summary>
    public static T Flip<T>(bool isBottom, T objBottom, T objTop) => IsShownLow(isBottom) ? objBottom : objTop;

    public void Init()
    {
        Log.Warning("GameView Init");
        CleanUp();
        ObjectsPool.CleanUpPools();
        IsFlipped = false;
        boardView.Init();
    }

    public void FlipField(bool isBottomPlayer)
    {
        IsFlipped = !isBottomPlayer;
        if (IsFlipped)
            Log.Info("[GameView] Field flipped!");
    }

    public void SetupPlayerSpecific() => boardView.SetupPlayerSpecific();

    public void Show() => ingameScene.Active = true;

    /// <summary>Draws the board afresh from the rules' state.</summary>
    public void Spawn()
    {
        CleanUp();
        boardView.SpawnBoard();
    }

    public void Exit()
    {
        CleanUp();
        ingameScene.Active = false;
    }

    public void CleanUp()
    {
        AbandonPlayback();
        selection.ResetAll(force: true);
        boardView.ClearBoard();
        abilsView.CleanUp();
        fightView.CleanUp();
        oldStats = null;
    }

    public void TurnCalculationsEnd()
    {
        var stats = GameController.Instance.game.stats;
        UIScreenIngame.Instance.statsLog.Write(stats, oldStats);
        oldStats = stats.Clone();
        Run(PlayTurn());
    }

    // The fight view finds the units below itself, and the board clears all its children: scenery stays outside both.
    protected override Node Layout() =>
        new(selection, ingameScene.Holding(ingameBg, fightView.Holding(boardView), abilsView).Hidden());

    protected override void OnWake() =>
        (Camera.Main.Position, Camera.Main.Size) = (
            BoardGeometry.Center with
            {
                Z = -10,
            },
            BoardGeometry.ViewHeight / 2
        );
}
