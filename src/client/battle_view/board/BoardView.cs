using Velmora.GameEngineM3;
using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.Client;

/// <summary>
/// The tokens and units on screen. While the rules compute a turn its grid follows them at once, so that any view can
/// find the object of a cell; what the player sees of that is queued.
/// </summary>
sealed partial class BoardView : SceneSingleton<BoardView>, IBoardView
{
    /// <summary>Seconds by which each cell of a fresh board follows the one nearer to the middle.</summary>
    const float DealStagger = 0.05f;

    MatchDetails? lastMatchDetails;

    /// <summary>By column and row of the rules.</summary>
    public TokenObject?[,] Board { get; private set; } = new TokenObject?[0, 0];

    public static Node hpbarsContainer => UIScreenIngame.Instance.unitHpBarsContainer;

    /// <summary>The objects of all occupied cells.</summary>
    public IEnumerable<TokenObject> Tokens => Board.OfType<TokenObject>();

    static GameView View => GameView.Instance;
    static Gameplay Game => GameController.Instance.game;

    /// <summary>The object in the cell where the rules now have this token.</summary>
    public TokenObject? this[TokenData token] => this[token.Position];

    public TokenObject? this[Point cell] => cell.IsOnBoard && IsBoardSpawned() ? Board[cell.x, cell.y] : null;

    /// <summary>The hero of a unit or special: that of its colour in the deck of the side that made it.</summary>
    public static HeroLook HeroOf(TokenData token) =>
        HeroOr(Game.Player(token.isCreatedBottom).abilities.ElementAtOrDefault(token.color), token.color);

    /// <summary>An ability's hero, or a stand-in of the colour when this client knows none.</summary>
    public static HeroLook HeroOr(AbilitiesEnum ability, int color)
    {
        if (HeroLook.Heroes.FirstOrDefault(hero => hero.Ability == ability) is { } known)
            return known;
        Log.Warning($"No hero is known for {ability}");
        return HeroLook.Heroes.FirstOrDefault(hero => (int)hero.Color == color) ?? HeroLook.Heroes[0];
    }

    /// <summary>The unit in a token's cell; none when the cell shows anything else.</summary>
    public TokenTank? TankAt(TokenData token) => this[token] as TokenTank;

    /// <summary>True from the first <see cref="Init"/> on, even while the grid is empty.</summary>
    public bool IsBoardSpawned() => Board.Length > 0;

    public void Init() => Board = new TokenObject?[Columns, Rows];

    public void SetupPlayerSpecific()
    {
        View.ingameBg.SwitchBackground(MetaController.Instance.inventory.ArenaNum);
        foreach (var (color, ability) in Game.playerBot.abilities.Index().Concat(Game.playerTop.abilities.Index()))
        {
            // Now, so that a hero's first appearance does not stall a frame.
            var hero = HeroOr(ability, color);
            HeroAttack.Of(hero).Prepare();
            // Its special and the effects that carry it off show these; a sprite is parsed as soon as it is made.
            _ = (hero.Emblem, hero.Medal, hero.Portrait);
        }
    }

    public void SpawnBoard()
    {
        Log.Warning("BoardView: Spawning board");
        Run(Deal());
    }

    public void ClearBoard()
    {
        if (!IsBoardSpawned())
            return;
        StopRoutines();
        lastMatchDetails = null;
        Array.Clear(Board);
        ObjectsPool.RemoveAllChildren(Node);
        ObjectsPool.RemoveAllChildren(hpbarsContainer);
        bulkMoveTokens.Clear();
        EndFall();
    }

    public void OnTurnEnded()
    {
        EndFall();
        lastMatchDetails = null;
        foreach (var token in Tokens)
            token.OnTurnEnded();
    }

    IEnumerator<Wait> Deal()
    {
        yield return Wait.Until(() => !View.IsPlayingTurnActions && UIScreenIngame.Instance.IsInitialized);
        Log.Guard(View.abilsView.Init);
        foreach (var data in Game.Tokens(RowRange.All))
        {
            var token = Build(data, TemplateOf(data), activate: true);
            token.Appear(DealStagger * Vector3.Distance(token.Node.Position, BoardGeometry.Center));
        }
    }

    static Template<TokenObject> TemplateOf(TokenData data) =>
        data.isTank ? TokenTank.Template : TokenObject.GemTemplate;

    /// <summary>Makes a token's object and stands it in the token's cell.</summary>
    TokenObject Build(TokenData data, Template<TokenObject> template, bool activate)
    {
        var token = Node.Add(ObjectsPool.Spawn(template, activated: activate));
        token.Node.Position = BoardGeometry.PositionOf(data.column, data.row);
        token.SetTokenData(data);
        if (token is TokenTank tank && lastMatchDetails?.tokenTank.Position == data.Position)
            tank.spawnDetails = lastMatchDetails;
        // A fault in a look must not break off the turn that the rules are computing.
        Log.Guard(() => token.UpdateVisual(instant: activate));
        return Board[data.column, data.row] = token;
    }

    /// <summary>How the unit of this turn's move came by its hit points.</summary>
    /// <param name="power">What each of the <paramref name="length"/> tokens was worth.</param>
    /// <param name="matchedUnitsHp">The hit points of the units that the path took in.</param>
    public sealed record MatchDetails(TokenData tokenTank, int hp, int length, int power, int matchedUnitsHp);
}
