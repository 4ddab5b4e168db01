namespace Velmora.GameEngineM3;

/// <summary>
/// Marks random enemy tokens; each hurts the units around it now, and whenever their owner's opponent begins a turn.
/// </summary>
public sealed class AbilityRadiation : AbstractAbility
{
    public const int Count = 3;

    /// <summary>Damage each time, for each point of power.</summary>
    public const int DamageRatio = 2;

    const int MarksOnStack = 64;

    internal override void RunAfterMovingAndSpawnAction()
    {
        if (!WasFired)
            return;
        List<AbstractTokenEffect> marks = [];
        foreach (
            var token in game.Random.Take(Candidates(new(game.board, game.OpponentRows, where: CanBeMarked)), Count)
        )
        {
            marks.Add(AddEffect<TokenEffectRadiation>(token, AbstractTokenEffect.Permanent));
            View?.RadiationAddEffect(token);
        }
        BulkOnTurnStart(marks);
    }

    internal override void BulkOnTurnStart(List<AbstractTokenEffect> effects)
    {
        // Which marks act is settled before the first hit.
        Span<bool> active = effects.Count <= MarksOnStack ? stackalloc bool[effects.Count] : new bool[effects.Count];
        for (int i = 0; i < effects.Count; i++)
            active[i] = !effects[i].token.IsInMoverHalf;
        for (int i = 0; i < effects.Count; i++)
            if (active[i])
                View?.RadiationDamage(effects[i].token);
        for (int i = 0; i < effects.Count; i++)
            if (active[i])
                foreach (var token in game.TokensAround(effects[i].token.Position, game.OpponentRows))
                    if (token.IsLivingUnit)
                        Fight.HitTank(token, effects[i].abilityPower * DamageRatio);
        Fight.AfterFight();
    }

    bool CanBeMarked(TokenData token) => token.IsPlain && IsUnaffected(token);
}

/// <summary>Marks its token for <see cref="AbilityRadiation"/>.</summary>
public sealed class TokenEffectRadiation : AbstractTokenEffect
{
    internal override bool HasBulkActions => true;
}
