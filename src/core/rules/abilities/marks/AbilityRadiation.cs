namespace Velmora.GameEngineM3;

/// <summary>
/// Marks random enemy tokens; each hurts the units around it now, and whenever their owner's opponent begins a turn.
/// </summary>
public sealed class AbilityRadiation : AbstractAbility
{
    public const int Count = 3;

    /// <summary>Damage each time, for each point of power.</summary>
    public const int DamageRatio = 2;

    internal override void RunAfterMovingAndSpawnAction()
    {
        if (!WasFired)
            return;
        List<AbstractTokenEffect> marks = [];
        foreach (var token in game.Random.Take([.. EnemyTokens.Where(CanBeMarked)], Count))
        {
            marks.Add(AddEffect<TokenEffectRadiation>(token, AbstractTokenEffect.Permanent));
            View?.RadiationAddEffect(token);
        }
        BulkOnTurnStart(marks);
    }

    internal override void BulkOnTurnStart(List<AbstractTokenEffect> effects)
    {
        var active = effects.FindAll(mark => !mark.token.IsInMoverHalf);
        foreach (var mark in active)
            View?.RadiationDamage(mark.token);
        foreach (var mark in active)
        foreach (var token in game.TokensAround(mark.token.Position, game.OpponentRows))
            if (token.IsLivingUnit)
                Fight.HitTank(token, mark.abilityPower * DamageRatio);
        Fight.AfterFight();
    }

    bool CanBeMarked(TokenData token) => token.IsPlain && IsUnaffected(token);
}

/// <summary>Marks its token for <see cref="AbilityRadiation"/>.</summary>
public sealed class TokenEffectRadiation : AbstractTokenEffect
{
    internal override bool HasBulkActions => true;
}
