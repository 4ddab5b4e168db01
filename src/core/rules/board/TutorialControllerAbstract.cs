namespace Velmora.GameEngineM3;

/// <summary>A script that takes the place of chance while it is a battle's <see cref="Gameplay.Tutorial"/>.</summary>
public abstract class TutorialControllerAbstract
{
    /// <summary>What <see cref="GetSpecialPos"/> answers when a match is to place no special.</summary>
    public static readonly Point NoSpecial = new(255, 255);

    /// <summary>The colour of the next cell of the start board, which is dealt in scan order.</summary>
    public abstract int NextInitialColor();

    /// <summary>The colour of the next refill token.</summary>
    public abstract int NextGeneratedColor();

    /// <summary>The cell of the special that a long match places, or <see cref="NoSpecial"/>.</summary>
    public abstract Point GetSpecialPos();
}
