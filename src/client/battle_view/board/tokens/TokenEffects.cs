using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The marks that abilities have put on one token, at most one each.</summary>
class TokenEffects(TokenObject token)
{
    /// <summary>How far apart the marks of the top row stand when there are two, and when there are more.</summary>
    const float PairStep = 0.5f,
        RowStep = 0.38f;

    readonly Dictionary<AbilitiesEnum, Node> abilsEffects = [];
    readonly List<Node> topAlignedEffects = [];

    public TokenObject Token => token;

    public bool ShowsMarks { get; init; } = true;

    /// <summary>The effects whose marks it carries, as they are now: they may remove their marks meanwhile.</summary>
    protected List<AbilityFx> MarkedBy => [.. abilsEffects.Keys.Select(FxOf).OfType<AbilityFx>()];

    /// <summary>Brings the marks in line with the token's data.</summary>
    public virtual void HandleTokenEffects()
    {
        if (!ShowsMarks)
            return;
        foreach (var abil in abilsEffects.Keys.Where(abil => token.data.GetEffect(abil) is null).ToList())
            RemoveAbilityEffect(abil);
        foreach (var effect in token.data.Effects)
            InitTokenEffect(effect.ability);
    }

    /// <summary>Asks an ability's effect to put its mark on, which it does through <see cref="SpawnAbilEffect"/>.</summary>
    public void InitTokenEffect(AbilitiesEnum abil)
    {
        if (FxOf(abil) is { } fx)
            fx.InitTokenEffect(this);
        else
            Log.Warning($"No effect is registered to mark a token with {abil}");
    }

    /// <summary>The ability's mark: the one already there, or a new one at the token's centre.</summary>
    /// <param name="isTopAligned">It moves sideways to make room for other such marks.</param>
    public Node SpawnAbilEffect<T>(AbilitiesEnum abil, Template<T> template, bool isTopAligned = false)
        where T : IPlaceable
    {
        if (GetAbilEffect(abil) is { } attached)
            return attached;

        var mark = abilsEffects[abil] = token.SpecialTankFxContainer.Add(ObjectsPool.Spawn(template)).Node;
        if (isTopAligned)
        {
            topAlignedEffects.Add(mark);
            AlignEffects();
        }
        return mark;
    }

    public Node? GetAbilEffect(AbilitiesEnum abil) => abilsEffects.GetValueOrDefault(abil);

    /// <summary>Hands a mark back to its effect, which may animate it before it returns it to its pool.</summary>
    public void RemoveAbilityEffect(AbilitiesEnum abil)
    {
        if (!abilsEffects.Remove(abil, out var mark))
            return;
        if (topAlignedEffects.Remove(mark))
            AlignEffects();
        if (FxOf(abil) is { } fx)
            fx.OnRemovingAbilityFx(mark, this);
        else
            ObjectsPool.Remove(mark);
    }

    public void RemoveAllAbilitiesEffects()
    {
        foreach (var mark in abilsEffects.Values)
            ObjectsPool.Remove(mark);
        abilsEffects.Clear();
        topAlignedEffects.Clear();
        ObjectsPool.RemoveAllChildren(token.SpecialTankFxContainer);
    }

    public void OnMatched() => MarkedBy.ForEach(fx => fx.OnMatchedToken(this));

    protected static AbilityFx? FxOf(AbilitiesEnum abil) =>
        GameView.Instance.abilsView.AbilsFxByEnum.GetValueOrDefault(abil);

    void AlignEffects()
    {
        float step = topAlignedEffects.Count == 2 ? PairStep : RowStep;
        foreach (var (index, mark) in topAlignedEffects.Index())
            mark.Offset = mark.Offset with { X = step * (index - (topAlignedEffects.Count - 1) / 2f) };
    }
}
