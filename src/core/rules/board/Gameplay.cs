using System.Globalization;
using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>
/// One battle. It owns all its state, its generator included, so any number can run side by side. Set one up with
/// <see cref="SetPlayerConf"/>, <see cref="Init"/> and <see cref="GenerateBoard"/>, then call <see cref="DoTurn"/>.
/// </summary>
public sealed partial class Gameplay
{
    const string BalanceKey = "ge.random.balance";
    const string BalanceLimitKey = "ge.random.balance.maxdiff";

    /// <summary>By column, then row. A cell is empty only before the first board and inside a turn.</summary>
    public readonly TokenData?[][] board = [.. Enumerable.Range(0, Columns).Select(_ => new TokenData?[Rows])];
    public readonly Fight tankFight;
    public readonly MovesFinder movesFinder;
    public readonly BattleRandom Random = new();

    public bool isBottomTurn = true;

    /// <summary>Turns begun so far: 0 before the first.</summary>
    public int turnNumber;

    /// <summary>
    /// +1 when the bottom side is an easy bot, -1 when the top is: refills then favour the other side.
    /// </summary>
    public int EasyBotFavour;

    /// <summary>Told of every step of a turn. A battle plays out the same with or without it.</summary>
    public IGameView? gameView;

    /// <summary>While set, colours and the cells of specials come from this script instead of the generator.</summary>
    public TutorialControllerAbstract? Tutorial;

    /// <summary>For developers: when 0 or more, the colour of every generated token.</summary>
    public int DEV_FORCE_COLOR = -1;

    /// <summary>For developers: when set, the ability of every new special.</summary>
    public AbilitiesEnum DEV_FORCE_ABILITY;

    internal readonly AbilitiesManager abilsManager;
    internal readonly TokensRandomizer randomizer;
    internal bool randomBalanceEnabled = RandomColorBalanceEnable;
    internal int randomBalanceMaxDiff = RandomColorBalanceMaxDiff;

    readonly Refill refill;

    /// <summary>Scratch for the abilities that turn tokens into units.</summary>
    internal readonly List<TokenData> recruits = [];

    /// <summary>Scratch for the tokens that an ability draws from; each draw is over before the list is refilled.</summary>
    internal readonly List<TokenData> candidates = [];

    /// <summary>Tokens that have left the board of an unseen battle, not yet known to be free for reuse.</summary>
    readonly List<TokenData> leftBoard = [];

    /// <summary>Tokens that no part of the rules refers to any more, for refills and new units to reuse.</summary>
    readonly Stack<TokenData> spareTokens = [];

    public Gameplay()
    {
        tankFight = new(this);
        movesFinder = new(this);
        abilsManager = new(this);
        randomizer = new(this);
        refill = new(this);
    }

    public PlayerConfig playerBot { get; private set; } = new() { BaseHP = MaxHPBottom };
    public PlayerConfig playerTop { get; private set; } = new() { BaseHP = MaxHPTop };
    public MatchStats stats { get; private set; } = new();

    public PlayerConfig currentPlayer => Player(isBottomTurn);
    public PlayerConfig opponentPlayer => Player(!isBottomTurn);
    public FightPlayerStats currentPlayerStats => stats.Side(isBottomTurn);
    public FightPlayerStats enemyPlayerStats => stats.Side(!isBottomTurn);
    public bool TutorialModeOn => Tutorial is not null;

    public RowRange MoverRows => RowRange.Half(isBottomTurn);
    public RowRange OpponentRows => RowRange.Half(!isBottomTurn);

    internal IBoardView? BoardView => gameView?.BoardView;
    internal IFightView? FightView => gameView?.FightView;
    internal IAbilitiesView? AbilsView => gameView?.AbilsView;

    /// <summary>The token of a cell that is known to hold one.</summary>
    public TokenData this[int column, int row] => board[column][row]!;

    /// <inheritdoc cref="this[int, int]"/>
    public TokenData this[Point point] => board[point.x][point.y]!;

    public PlayerConfig Player(bool isBottom) => isBottom ? playerBot : playerTop;

    public bool IsBottomRow(int row) => row < EnemyLine;

    public bool IsBottomRow(TokenData token) => IsBottomRow(token.row);

    /// <summary>
    /// The tokens of some rows in scan order: column by column from the left, each from the bottom up.
    /// </summary>
    public BoardTokens Tokens(RowRange rows) => new(board, rows);

    /// <summary>The tokens of some rows that lie on or next to a cell, in scan order.</summary>
    public BoardTokens TokensAround(Point centre, RowRange rows) => new(board, rows, centre);

    public void SetPlayerConf(PlayerConfig bottom, PlayerConfig top)
    {
        (playerBot, playerTop) = (bottom, top);
        gameView?.SetupPlayerSpecific();
    }

    /// <summary>Readies a new battle between the current set-ups: full bases, no statistics, bottom to move.</summary>
    public void Init()
    {
        // A forced ability takes the place of every hero's, so a battle that has one must not pass unnoticed.
        if (DEV_FORCE_ABILITY != AbilitiesEnum.None)
            RulesLog.Warning($"DEV_FORCE_ABILITY {DEV_FORCE_ABILITY}");
        stats = new();
        tankFight.Init();
        isBottomTurn = true;
        turnNumber = 0;
        EasyBotFavour = 0;
        ApplyMetaConfig(null);
    }

    /// <summary>
    /// Reads the settings that the server may send with a match. Anything unreadable keeps its default.
    /// </summary>
    public void ApplyMetaConfig(IReadOnlyDictionary<string, string>? config)
    {
        int? Setting(string key) =>
            int.TryParse(config?.GetValueOrDefault(key), CultureInfo.InvariantCulture, out int value) ? value : null;

        randomBalanceEnabled = Setting(BalanceKey) is { } balance ? balance > 0 : RandomColorBalanceEnable;
        randomBalanceMaxDiff = Setting(BalanceLimitKey) is > 0 and var limit ? limit : RandomColorBalanceMaxDiff;
    }

    /// <summary>Lets refills favour whoever plays against <paramref name="bot"/>, if that is an easy one.</summary>
    public void FavourOpponentOf(AbstractAIPlayer bot, bool botIsBottom)
    {
        if (bot.EasyBotFavour)
            EasyBotFavour = botIsBottom ? 1 : -1;
    }

    /// <summary>Deals the start board. The seed and the moves decide everything that follows.</summary>
    public void GenerateBoard(int seed)
    {
        Random.Seed(seed);
        ClearBoard();
        StartBoard.Deal(this);
    }

    /// <summary>Whether every cell holds a token, as it must between turns; the first empty one is logged.</summary>
    public bool VerifyBoard()
    {
        for (int column = 0; column < board.Length; column++)
        {
            int row = Array.IndexOf(board[column], null);
            if (row >= 0)
            {
                RulesLog.Error(string.Format(CultureInfo.InvariantCulture, "token at {0}.{1} is null", column, row));
                return false;
            }
        }
        return true;
    }

    public void CleanUp()
    {
        gameView?.CleanUp();
        ClearBoard();
    }

    public void ChangeTurn(bool isBotTurn) => isBottomTurn = isBotTurn;

    /// <summary>
    /// Makes this battle an unseen copy of another to try moves on, with fresh statistics. It keeps its own
    /// generator, so that a series of trials runs on one sequence.
    /// </summary>
    public void CopyFrom(Gameplay from)
    {
        gameView = null;
        stats = new();
        (DEV_FORCE_COLOR, DEV_FORCE_ABILITY) = (from.DEV_FORCE_COLOR, from.DEV_FORCE_ABILITY);
        CopyPosition(from);
    }

    /// <summary>Takes over all that a snapshot holds of a battle, except the generator.</summary>
    internal void CopyPosition(Gameplay from)
    {
        (playerBot, playerTop) = (from.playerBot, from.playerTop);
        turnNumber = from.turnNumber;
        isBottomTurn = from.isBottomTurn;
        EasyBotFavour = from.EasyBotFavour;
        randomBalanceEnabled = from.randomBalanceEnabled;
        randomBalanceMaxDiff = from.randomBalanceMaxDiff;
        stats.WildsGeneratedBottom = from.stats.WildsGeneratedBottom;
        stats.WildsGeneratedTop = from.stats.WildsGeneratedTop;
        tankFight.CopyFrom(from.tankFight);
        for (int column = 0; column < Columns; column++)
        for (int row = 0; row < Rows; row++)
            (board[column][row] ??= new(this)).CopyFrom(from[column, row]);
    }

    /// <summary>Stands a token in a cell. Whatever cell it came from is the caller's to empty or fill.</summary>
    internal void Place(TokenData token, Point cell)
    {
        (token.column, token.row) = (cell.x, cell.y);
        board[cell.x][cell.y] = token;
    }

    /// <summary>A token in its first state, reused if one is spare, for the caller to set up and place.</summary>
    internal TokenData FreshToken()
    {
        if (!spareTokens.TryPop(out var token))
            return new(this);
        token.Reset();
        return token;
    }

    /// <summary>
    /// Frees the tokens that left the board before this turn and are held by nothing, not even the fight's unit lists
    /// of an earlier turn, which abilities may still read. A battle with a view keeps every token it shows.
    /// </summary>
    void RecycleTokens()
    {
        int kept = 0;
        for (int i = 0; i < leftBoard.Count; i++)
        {
            var token = leftBoard[i];
            if (token.IsSpare || board[token.column][token.row] == token)
                continue;
            if (tankFight.Lists(token))
                leftBoard[kept++] = token;
            else
            {
                token.IsSpare = true;
                spareTokens.Push(token);
            }
        }
        leftBoard.RemoveRange(kept, leftBoard.Count - kept);
    }

    void ClearBoard()
    {
        foreach (var column in board)
            Array.Clear(column);
    }
}
