using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>
/// What stands in one cell of the board. It holds the rules' own token, which during a playback is already as the turn
/// leaves it.
/// </summary>
partial class TokenObject : Component, IPooledObject
{
    public static readonly Template<TokenObject> GemTemplate = new("Token", () => new()) { PoolInitialCount = 64 };

    const float MatchSeconds = 0.5f;

    bool isViewSpecial;
    int viewColor;

    public TokenObject() => tokenEffects = CreateEffects();

    /// <summary>All that is seen of it, marks included.</summary>
    public Node Visual { get; } = new("Visual");

    /// <summary>For short-lived effects, which go back to their pools with the token.</summary>
    public Node FxContainer { get; } = new("Fx");

    /// <summary>For the marks of <see cref="tokenEffects"/>.</summary>
    public Node SpecialTankFxContainer { get; } = new("Marks");

    public TokenEffects tokenEffects { get; }

    public TokenData data { get; private set; } = null!;
    public int color => data.color;
    public int column => data.column;
    public int row => data.row;
    public int healthPoints => data.healthPoints;

    /// <summary>It lies in the half that is drawn as the player's.</summary>
    public bool IsMyToken => GameView.IsShownLow(data.game.IsBottomRow(data));

    public bool IsDestroyed { get; set; }
    public bool IsMatched { get; protected set; }

    /// <summary>It is matched without a burst.</summary>
    public bool DontPlayMatchFx { get; set; }

    /// <summary>It simply vanishes when matched.</summary>
    public bool ForceInstantMatch { get; set; }

    public virtual void ResetToInitialState()
    {
        StopRoutines();
        IsMatched = DontPlayMatchFx = ForceInstantMatch = IsWaitingForMoving = isMoving = false;
        LeaveWindow();
        ResetLook();
    }

    public virtual void OnRemovedToPool()
    {
        tokenEffects.RemoveAllAbilitiesEffects();
        ObjectsPool.RemoveAllChildren(FxContainer);
    }

    public void SetTokenData(TokenData td) => data = td;

    /// <summary>Takes the look and the marks that its data now calls for.</summary>
    /// <param name="instant">False while it is still hidden, waiting for <see cref="Reveal"/>.</param>
    public virtual void UpdateVisual(bool instant)
    {
        (isViewSpecial, viewColor) = (data.isSpecial, data.color);
        BuildVisual(instant);
        Unchose();
        tokenEffects.HandleTokenEffects();
    }

    /// <summary>Shows a token that was built hidden, unless an ability has taken it meanwhile.</summary>
    public void Reveal()
    {
        if (IsDestroyed || IsMatched)
            return;
        Node.Active = true;
        if (Visual.Active && !data.isTank)
            Appear();
    }

    public virtual void Match()
    {
        if (IsMatched || IsDestroyed)
            return;
        IsMatched = true;
        if (!Node.IsActiveInTree || ForceInstantMatch)
        {
            Destroy();
            return;
        }
        tokenEffects.OnMatched();
        MatchAnimation();
        Run(Timer.Start(MatchSeconds, Destroy));
        SfxController.PlaySound(SfxController.matchClip, playingAction: SfxController.SoundPlayingAction.Skip);
    }

    public virtual void OnTurnEnded()
    {
        if (Node.IsActiveInTree)
            tokenEffects.HandleTokenEffects();
    }

    /// <summary>Whether it shows this token of the rules. Every difference is logged.</summary>
    public virtual bool CheckView(TokenData gameData) =>
        Check(data == gameData, $"Data not match {data} {gameData}")
        & Check(isViewSpecial == gameData.isSpecial, $"isSpecial {isViewSpecial}")
        & Check(viewColor == gameData.color, $"Color {viewColor}")
        & Check(this is TokenTank == gameData.isTank, $"isTank {this is TokenTank}");

    public override string ToString() => $"{Node.Name} {data}";

    protected virtual TokenEffects CreateEffects() => new(this);

    /// <summary>Fills <see cref="visualContainer"/> with the token's own look.</summary>
    protected virtual void BuildVisual(bool instant) => (gem ??= visualContainer.Add(new Gem())).Show(data);

    protected void Destroy() => ObjectsPool.Remove(this);

    static bool Check(bool holds, string fault)
    {
        if (!holds)
            Log.Error(fault);
        return holds;
    }
}
