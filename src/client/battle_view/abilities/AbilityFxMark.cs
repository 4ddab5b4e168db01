using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>An effect that keeps a mark on every token that holds its ability, until that ends or the token goes.</summary>
abstract class AbilityFxMark : AbilityFx
{
    /// <summary>Made by <see cref="Fx.Mark"/> or <see cref="Fx.Badge"/>, and kept in a field.</summary>
    protected abstract Template<FxMark> Mark { get; }

    /// <summary>It stands in the row of badges, which share the space above the token.</summary>
    protected virtual bool IsTopAligned => false;

    public override void InitTokenEffect(TokenEffects tokenEffects) =>
        tokenEffects.SpawnAbilEffect(Ability, Mark, IsTopAligned);

    /// <summary>The mark stays on a unit that dies, and goes when its body is cleared away.</summary>
    protected virtual bool StaysOnBody => false;

    public override void OnTankDied(TankEffects tankEffects)
    {
        if (!StaysOnBody)
            tankEffects.RemoveAbilityEffect(Ability);
    }

    public override void OnMatchedToken(TokenEffects tokenEffects) => tokenEffects.RemoveAbilityEffect(Ability);

    /// <summary>Stops a unit's breathing, until it next re-reads its data.</summary>
    protected static void HoldStill(TokenEffects tokenEffects) =>
        (tokenEffects as TankEffects)?.Tank.tankVisual.PauseIdle();

    /// <summary>Records that a token gets the mark at this point of the turn.</summary>
    protected void Grant(TokenData token, SoundClip sound)
    {
        var marked = TokenAt(token);
        View.AddAction(() =>
        {
            InitTokenEffect(marked.tokenEffects);
            Play(sound);
        });
    }
}
