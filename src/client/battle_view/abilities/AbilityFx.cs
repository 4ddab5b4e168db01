using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>
/// How one ability is shown. The rules call its entry methods while they compute a turn, so those only look up views,
/// copy numbers and <see cref="Record"/> steps; the hooks are called during the playback.
/// </summary>
abstract class AbilityFx : Component
{
    /// <summary>How much of a base's edge an effect covers, in cells.</summary>
    protected const float BaseWidth = GameConfig.Columns;

    /// <summary>Seconds after which a loose effect returns to its pool.</summary>
    const float LooseLife = 3;

    /// <summary>Given by <see cref="AbilityFxCatalogue"/>, before the layout is built.</summary>
    public AbilitiesEnum Ability { get; set; }

    /// <summary>Every template and sound that it keeps.</summary>
    public abstract FxAssets Assets { get; }

    /// <summary>An ability whose effect must be in play beside this one.</summary>
    public virtual AbilitiesEnum fxDependency => AbilitiesEnum.None;

    /// <summary>Seconds for which the playback rests after each <see cref="Record"/>.</summary>
    protected virtual float DelayAfter => 0;

    /// <summary>Each side of the rules, as "is the bottom one".</summary>
    protected static IEnumerable<bool> Sides => [true, false];

    protected static GameView View => GameView.Instance;
    protected static Gameplay game => GameController.Instance.game;

    /// <summary>The battle has ended, and its timers have been stopped.</summary>
    public virtual void CleanUp() { }

    /// <summary>A battle is drawn in which a base already holds this ability's effect.</summary>
    public virtual void InitBase(bool isBottom, AbstractBaseEffect baseEffect) { }

    public virtual void OnTurnEnded() { }

    /// <summary>Any hit is shown, whether or not this ability had a part in it.</summary>
    public virtual void HandleShotHitEffects(ShotDataWrapper shot) { }

    /// <summary>A token holds this ability's effect. Called again whenever the token re-reads its data.</summary>
    public virtual void InitTokenEffect(TokenEffects tokenEffects) { }

    /// <summary>Any unit dies, marked or not.</summary>
    public virtual void OnTankDied(TankEffects tankEffects) { }

    /// <summary>A unit that carries this ability's mark appears.</summary>
    public virtual void OnSpawned(TankEffects tankEffects) { }

    /// <summary>A token that carries this ability's mark is matched.</summary>
    public virtual void OnMatchedToken(TokenEffects tokenEffects) { }

    /// <summary>The token has given up this ability's mark, which must find its way back to its pool.</summary>
    public virtual void OnRemovingAbilityFx(Node mark, TokenEffects tokenEffects) => FxMark.Dismiss(mark);

    /// <summary>The model that a unit with this ability's effect has in place of its hero's.</summary>
    public virtual Template<TankVisual>? GetCustomVisualPrefab(TokenEffects tokenEffects) => null;

    /// <summary>The view in a token's cell at this point of the turn. Ask while recording, never in a step.</summary>
    protected static TokenObject TokenAt(TokenData token) => TokenAt(token.Position);

    /// <inheritdoc cref="TokenAt(TokenData)"/>
    protected static TokenObject TokenAt(Point cell) =>
        View.boardView[cell] ?? throw new InvalidOperationException($"Nothing is shown at {cell}.");

    /// <inheritdoc cref="TokenAt(TokenData)"/>
    protected static TokenTank UnitAt(TokenData token) =>
        View.boardView.TankAt(token) ?? throw new InvalidOperationException($"No unit is shown for {token}.");

    /// <summary>Where a cell lies, for a step by which its token may be gone.</summary>
    protected static Vector3 PlaceOf(Point cell) => BoardGeometry.PositionOf(cell.x, cell.y);

    /// <summary>Where a token's cell lies. Ask while recording: by playback the rules may have moved the token.</summary>
    protected static Vector3 PlaceOf(TokenData token) => PlaceOf(token.Position);

    /// <summary>The middle of a side's half, wherever the screen draws that side.</summary>
    protected static Vector3 FieldCenter(bool isBottom) => BoardGeometry.HalfCenter(GameView.IsShownLow(isBottom));

    /// <summary>The middle of the edge at which a side's base meets the board.</summary>
    protected static Vector3 BaseOf(bool isBottom) => BoardGeometry.BaseTarget(GameView.IsShownLow(isBottom));

    /// <summary>A point on the board before a side's base, clear of the panel that covers the base itself.</summary>
    protected static Vector3 BeforeBase(bool isBottom, float distance = 0.5f) =>
        BaseOf(isBottom) + Vector3.UnitY * distance * Inwards(isBottom);

    /// <summary>1 if the board lies above a side's base on the screen, and -1 if below.</summary>
    protected static float Inwards(bool isBottom) => GameView.Flip(isBottom, 1, -1);

    /// <summary>Shows a loose effect that stays at a point.</summary>
    protected static T spawnFx<T>(Template<T> template, Vector3 at, float life = LooseLife)
        where T : IPlaceable => View.abilsView.spawnFx(template, View.abilsView.spawnedFxContainer, at, life);

    /// <summary>Shows a loose effect that moves, and vanishes, with a token.</summary>
    protected static T spawnFx<T>(Template<T> template, TokenObject on, float life = LooseLife)
        where T : IPlaceable => View.abilsView.spawnFx(template, on.FxContainer, on.Node.WorldPosition, life);

    protected static void Play(SoundClip clip, float delay = 0) => SfxController.PlaySound(clip, delay: delay);

    /// <summary>Queues a step, then the pause of <see cref="DelayAfter"/>.</summary>
    protected void Record(Action step, float delay = 0)
    {
        View.AddAction(step, delay);
        View.AddDelay(DelayAfter);
    }

    /// <summary>Records the commonest step: a loose effect on a token, with its sound.</summary>
    protected void Strike(TokenData token, Template<Node> template, SoundClip sound, float life = LooseLife)
    {
        var struck = TokenAt(token);
        Record(() =>
        {
            spawnFx(template, struck, life);
            Play(sound);
        });
    }

    /// <summary>Records a loose effect that stays at a point, with its sound.</summary>
    /// <param name="place">Found while recording, like every place that a step shows.</param>
    protected void Strike(Vector3 place, Template<Node> template, SoundClip sound, float delay = 0) =>
        Record(
            () =>
            {
                spawnFx(template, place);
                Play(sound);
            },
            delay
        );

    /// <summary>Shows a hit where it lands: its burst, the hit itself on the bars and the base, and its sound.</summary>
    /// <param name="at">Where the burst shows, when the hit lands beside its aim.</param>
    protected void Impact(ShotDataWrapper shot, Template<Node> burst, SoundClip sound, Vector3? at = null)
    {
        spawnFx(burst, at ?? shot.Aim);
        View.fightView.HandleShot(shot);
        Play(sound);
    }

    /// <summary>A timer that the playback does not wait for. The battle's end stops it.</summary>
    protected Routine After(float seconds, Action call) => Run(Timer.Start(seconds, call));
}
