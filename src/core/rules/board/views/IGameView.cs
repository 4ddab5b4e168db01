namespace Velmora.GameEngineM3;

/// <summary>
/// Hears of every step of a turn while the rules compute it. A view only records: it is handed the live objects, which
/// go on changing, so it must copy what it will show, and it must change nothing. A flag named <c>isBot</c> means the
/// bottom side.
/// </summary>
public interface IGameView
{
    IFightView FightView { get; }
    IAbilitiesView AbilsView { get; }
    IBoardView BoardView { get; }

    /// <summary>Called by the battle's controller, not by the rules.</summary>
    void Init();

    /// <summary>The battle has been given its players' set-ups.</summary>
    void SetupPlayerSpecific();

    /// <summary>Asks for a pause of so many seconds at this point of the playback.</summary>
    void AddDelay(float delay);

    /// <summary>The whole turn has been reported. The side to move has not changed yet.</summary>
    void TurnCalculationsEnd();

    /// <summary>The board is about to be emptied.</summary>
    void CleanUp();
}
