using Velmora.Client;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>What the tests of units and their hits read off the screen.</summary>
static class Fights
{
    /// <summary>A skirmish whose opening fires an ability.</summary>
    public static StagedBattle With(AbilitiesEnum ability, params (string, int, int)[] units) =>
        Skirmish.Of(HeroLook.Of(ability), withAbility: true, units);

    public static TokenTank UnitAt(int column, int row) =>
        Assert.IsType<TokenTank>(BoardView.Instance[new Point(column, row)]);

    public static int BaseShown(bool isBottom) => UIScreenIngame.Instance.GetPlayerPanelFlipped(isBottom).TargetHp;

    /// <summary>Lets the playback end, and gives the values that something took meanwhile, in order.</summary>
    public static List<T> Watch<T>(this Game game, Func<T> read)
    {
        List<T> seen = [read()];
        while (GameView.Instance.IsPlayingTurnActions)
        {
            if (!Equals(read(), seen[^1]))
                seen.Add(read());
            game.Step();
        }
        return seen;
    }
}
