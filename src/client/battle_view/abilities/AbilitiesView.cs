using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Keeps one effect for each ability in play, and tells them what the rules and the other views report.</summary>
sealed partial class AbilitiesView : SceneSingleton<AbilitiesView>, IAbilitiesView
{
    readonly Dictionary<AbilitiesEnum, AbilityFx> effects = [];

    /// <summary>For each loose effect, the timer that will return it to its pool.</summary>
    readonly Dictionary<Node, Routine> timers = [];

    readonly BaseEffectIconsAligner baseAlignerBottom = new(isLow: true);
    readonly BaseEffectIconsAligner baseAlignerTop = new(isLow: false);

    public IReadOnlyDictionary<AbilitiesEnum, AbilityFx> AbilsFxByEnum => effects;

    /// <summary>Holds whatever belongs to no token, and is emptied when the battle ends.</summary>
    public Node spawnedFxContainer { get; } = new("Loose");

    /// <summary>How much of the opponent's half a fog hides, from 0 to 1. What is drawn over the fog must heed it.</summary>
    public float FogCover { get; set; }

    static Gameplay Game => GameController.Instance.game;

    /// <summary>The row of icons beside the base that is drawn low, or high.</summary>
    public BaseEffectIconsAligner BaseAligner(bool isLow) => isLow ? baseAlignerBottom : baseAlignerTop;

    /// <summary>Gets the effects of a new battle ready. Those that the last battle used too are kept.</summary>
    public void Init()
    {
        HashSet<AbilitiesEnum> inPlay = [];
        foreach (var ability in AbilitiesInPlay())
            Log.Guard(() => Register(ability, inPlay));
        foreach (var ability in effects.Keys.Except(inPlay).ToList())
            Drop(ability);

        ForEachEffect(fx => fx.Assets.Prepare());
        foreach (var held in Game.tankFight.botBaseEffects.Concat(Game.tankFight.topBaseEffects))
            Log.Guard(() => effects.GetValueOrDefault(held.abil)?.InitBase(held.isBottom, held));
    }

    public void CleanUp()
    {
        StopTimers();
        ObjectsPool.RemoveAllChildren(spawnedFxContainer);
        ForEachEffect(fx =>
        {
            fx.StopRoutines();
            fx.CleanUp();
        });
    }

    public void OnTurnEnded()
    {
        ForEachEffect(fx => fx.OnTurnEnded());
        StopTimers();
    }

    public void HandleShotTankEffects(ShotDataWrapper shot) => ForEachEffect(fx => fx.HandleShotHitEffects(shot));

    public T abilFx<T>()
        where T : AbilityFx =>
        effects.Values.OfType<T>().FirstOrDefault()
        ?? throw new KeyNotFoundException($"{typeof(T).Name} is not among the effects in play.");

    /// <summary>
    /// Shows a pooled effect at a point of the world. It returns to its pool after <paramref name="life"/> seconds,
    /// unless the turn ends first: so it must become invisible by itself.
    /// </summary>
    public T spawnFx<T>(Template<T> template, Node parent, Vector3 pos, float life)
        where T : IPlaceable
    {
        var fx = parent.Add(ObjectsPool.Spawn(template));
        var node = fx.Node;
        node.WorldPosition = pos;
        // It may have gone back to its pool early, with its token; that life's timer must not end this one.
        timers.GetValueOrDefault(node)?.Stop();
        timers[node] = Run(Timer.Start(life, () => ObjectsPool.Remove(node)));
        return fx;
    }

    protected override Node Layout() => new(spawnedFxContainer);

    static IEnumerable<AbilitiesEnum> AbilitiesInPlay() =>
        [
            .. TestGameController.listOfAbils,
            Game.DEV_FORCE_ABILITY,
            .. Game.playerBot.abilities,
            .. Game.playerTop.abilities,
        ];

    void Register(AbilitiesEnum ability, HashSet<AbilitiesEnum> inPlay)
    {
        if (
            !inPlay.Add(ability)
            || HeroCardDescriptor.All.FirstOrDefault(hero => hero.ability == ability) is not { } hero
        )
            return;
        if (!effects.ContainsKey(ability))
            effects[ability] = Node.Add(hero.GetAbilityFxTemplate().Create());
        Register(effects[ability].fxDependency, inPlay);
    }

    void Drop(AbilitiesEnum ability)
    {
        Log.Warning($"REMOVEING {ability}");
        effects[ability].Node.Destroy();
        effects.Remove(ability);
    }

    /// <summary>One effect's failure is logged, and does not keep the others from their turn.</summary>
    void ForEachEffect(Action<AbilityFx> call)
    {
        foreach (var fx in effects.Values)
            Log.Guard(fx, call);
    }

    void StopTimers()
    {
        StopRoutines();
        timers.Clear();
    }
}
