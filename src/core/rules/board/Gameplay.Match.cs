using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

// What a path does to the board: the match, the new unit, the refill and the special.
public sealed partial class Gameplay
{
    /// <summary>Seconds that the view waits between taking a token away and showing the special it became.</summary>
    const float SpecialSpawnDelay = 0.4f;

    readonly List<TokenData> specialCandidates = [];

    /// <summary>The unit of the latest match, until the view is told of it.</summary>
    TokenData? unshownTank;

    /// <summary>The colour of a path; none when all its tokens are wild.</summary>
    public int? ColorOf(Move move)
    {
        for (int i = move.Count - 1; i >= 0; i--)
            if (!this[move[i]].IsWild)
                return this[move[i]].color;
        return null;
    }

    /// <summary>The hit points that a path's unit would get, for showing while the path is drawn.</summary>
    public int CalcMatchPowerForMove(Move selection)
    {
        if (ColorOf(selection) is not { } color)
            return selection.Count;
        var tokens = selection.points.ConvertAll(point => this[point]);
        return CalcSpawnTankHpForMove(selection, color)
            + tokens.Where(token => token.isTank).Sum(unit => unit.healthPoints)
            + tokens.SelectMany(token => token.Effects).Sum(effect => effect.TokenPowerExtra);
    }

    /// <summary>Turns a token into a unit. One that already is a unit keeps its effects and its age.</summary>
    public void SetTokenAsTank(TokenData newTank, int hp)
    {
        var mover = currentPlayerStats;
        mover.CreatedSquads = mover.CreatedSquads.AddSquads(currentPlayer.rarities[newTank.color], 1);
        if (!newTank.isTank)
        {
            newTank.isSpecial = false;
            newTank.specialAbility = AbilitiesEnum.None;
            newTank.turnOwned = turnNumber;
            newTank.CleanEffects();
        }
        newTank.healthPoints = hp;
        newTank.isTank = true;
        newTank.isCreatedBottom = IsBottomRow(newTank);
    }

    /// <summary>What a path is worth by its length alone, before the units and marks on it.</summary>
    internal int CalcSpawnTankHpForMove(Move move, int color) => currentPlayer.heroMultipliers[color] * move.Count;

    /// <summary>Takes a path off the board and gives its colour. The board is left with holes.</summary>
    internal int MatchMove(Move selection, bool spawnTank, bool useAbils)
    {
        if (useAbils)
            abilsManager.Announce(selection);
        abilsManager.PrepareForBulkTokenEffectOnMatchedAction(selection);

        int? pathColor = ColorOf(selection);
        var last = this[selection.Last];
        var (template, matchedHp) = RemovePath(selection, useAbils);
        // The bound leaves yellow out, and stored fights rely on that.
        int color = pathColor ?? Random.RangeInt(0, ColorsCount - 1);

        if (spawnTank)
        {
            last = template is null ? last : Merge(template);
            SpawnTank(last, selection, color, matchedHp);
        }
        if (useAbils)
            abilsManager.OnMatchingEnded(selection, last);

        var mover = currentPlayerStats;
        mover.Colors = mover.Colors.AddColor(color, selection.Count);
        mover.LongestMatch = Math.Max(mover.LongestMatch, selection.Count);
        return color;
    }

    /// <summary>Takes a token off the board. A special removed this way does not fire.</summary>
    internal void MatchToken(TokenData token)
    {
        BoardView?.MatchToken(token);
        board[token.column][token.row] = null;
        if (gameView is null)
            leftBoard.Add(token);
    }

    /// <summary>Fills the holes, with tokens falling toward the mover's base, or away from it if reversed.</summary>
    internal void ReplaceTokens(bool reverse = false) => refill.Run(towardBottom: isBottomTurn != reverse);

    internal void SpawnTanksView()
    {
        if (unshownTank is not null)
            BoardView?.SpawnTank(unshownTank, disableFx: false);
        unshownTank = null;
    }

    /// <summary>Rewards a long path with a special of its colour near the mover's base.</summary>
    internal void SpawnSpecials(Move move, int color)
    {
        if (move.Count < SpecialSpawnMinMatch || ChooseSpecial(color) is not { } token)
            return;

        token.isSpecial = true;
        token.isCreatedBottom = IsBottomRow(token);
        token.CalcPower();
        token.specialAbility =
            DEV_FORCE_ABILITY == AbilitiesEnum.None ? currentPlayer.abilities[token.color] : DEV_FORCE_ABILITY;

        MatchToken(token);
        Place(token, token.Position);
        BoardView?.SpawnToken(token, SpecialSpawnDelay);
    }

    /// <summary>
    /// Gives the hit points of the units on the path, and the one whose effects the new unit inherits.
    /// </summary>
    (TokenData? Template, int MatchedHp) RemovePath(Move path, bool useAbils)
    {
        var mover = currentPlayerStats;
        TokenData? template = null;
        int matchedHp = 0;
        int specials = 0;
        foreach (var point in path.points)
        {
            var token = this[point];
            if (token.isTank)
            {
                matchedHp += token.healthPoints;
                if (template is null || !token.Effects.IsEmpty)
                    template = token;
            }
            if (token.IsWild)
                mover.WildCardsUsed++;
            MatchToken(token);
            if (useAbils && token.isSpecial)
            {
                specials++;
                Fire(token);
            }
        }
        mover.LongestAbilityStreak = Math.Max(mover.LongestAbilityStreak, specials);
        return (template, matchedHp);
    }

    void Fire(TokenData special)
    {
        abilsManager.UseAbility(special);
        if (special.wasStolen && special.isCreatedBottom != IsBottomRow(special))
            stats.StolenAbilUsedCount++;
    }

    static TokenData Merge(TokenData template)
    {
        var unit = template.Clone();
        unit.wasStolen = false;
        return unit;
    }

    void SpawnTank(TokenData unit, Move path, int color, int matchedHp)
    {
        if (unit.IsWild)
            unit.color = color;
        Place(unit, path.Last);
        SetTokenAsTank(unit, matchedHp + CalcSpawnTankHpForMove(path, color));
        unshownTank = unit;
        BoardView?.SetMatchDetails(unit, path.Count, currentPlayer.heroMultipliers[color], matchedHp);
        abilsManager.RunBulkTokenEffectOnMatchedAction(unit);
    }

    TokenData? ChooseSpecial(int color)
    {
        if (Tutorial is not null)
            return Tutorial.GetSpecialPos() is { IsOnBoard: true } scripted ? this[scripted] : null;
        if (currentPlayer.abilities[color] == AbilitiesEnum.None)
            return null;

        specialCandidates.Clear();
        for (
            int depth = 0;
            depth < EnemyLine && (depth < SpecialSpawnLastRows || specialCandidates.Count == 0);
            depth++
        )
            foreach (var column in board)
                if (column[isBottomTurn ? depth : Rows - 1 - depth] is { IsPlain: true } token && token.color == color)
                    specialCandidates.Add(token);
        return Random.Pick(specialCandidates);
    }
}
