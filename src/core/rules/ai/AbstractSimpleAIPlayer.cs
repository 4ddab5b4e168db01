using System.Text;

namespace Velmora.GameEngineM3;

/// <summary>An AI that judges a move by a short formula, without playing it.</summary>
public abstract class AbstractSimpleAIPlayer : AbstractAIPlayer
{
    /// <summary>Which row counts as the one where a move's unit lands.</summary>
    public enum BotSquadPosCheckMode
    {
        /// <summary>The row of the path's last cell.</summary>
        Dummy,

        /// <summary>The row to which the unit falls once the path is gone.</summary>
        Normal,
    }

    public BotSquadPosCheckMode SquadPosCheckMode = BotSquadPosCheckMode.Normal;

    /// <summary>
    /// Weigh a path's length by how strong the hero of its colour is. The heroes are those of the side to move when
    /// the AI is bound, and stay so until it is bound again. The easy AI has no use for it.
    /// </summary>
    public bool UseCardsMultipliers;

    /// <summary>Per colour, the hero's multiplier over the weakest hero's.</summary>
    readonly float[] multiplierRatios = new float[GameConfig.ColorsCount];

    protected MovesFinder2 Finder { get; private set; } = null!;

    public override void Init(Gameplay battle)
    {
        base.Init(battle);
        Finder = new(battle);
        if (!UseCardsMultipliers)
            return;
        var multipliers = battle.currentPlayer.heroMultipliers;
        int weakest = multipliers.Min();
        for (int color = 0; color < multiplierRatios.Length; color++)
            multiplierRatios[color] = (float)multipliers[color] / weakest;
    }

    protected float WeightedLength(Move move) =>
        UseCardsMultipliers ? multiplierRatios[game.ColorOf(move) ?? 0] * move.Count : move.Count;

    /// <summary>How many rows behind the middle line the move's unit will stand.</summary>
    protected int LandingDepth(Move move)
    {
        int depth = Depth(move.Last.y);
        return SquadPosCheckMode == BotSquadPosCheckMode.Dummy
            ? depth
            : depth + move.points.Count(point => point.x == move.Last.x && Depth(point.y) > depth);
    }

    /// <summary>The first line of what is told when the side to move has no path.</summary>
    protected virtual string NoMoveLine => "No move found";

    /// <summary>Tells the colours of the board too, row by row from the bottom, for the position to be rebuilt.</summary>
    protected override void TellNoMove()
    {
        RulesLog.Error(NoMoveLine);
        StringBuilder colours = new();
        for (int row = 0; row < GameConfig.Rows; row++)
        {
            for (int column = 0; column < GameConfig.Columns; column++)
                colours.Append(game.board[column][row] is { } token ? (int)token.color : -1).Append(' ');
            colours.Append('\n');
        }
        RulesLog.Error(colours.ToString());
    }

    protected bool FiresSpecial(Move move) => move.points.Exists(point => game[point].isSpecial);
}
