using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Tools;

/// <summary>For each hero, a strip of the moments of a real battle in which its ability shows. One is "abilities-zafiri".</summary>
sealed class AbilitiesPage : IGalleryPage
{
    const int Columns = 8;
    const int MostFrames = 4 * Columns;
    const double FrameGap = 0.15;

    /// <summary>How many frames follow the appearance of anything new.</summary>
    const int FramesPerCue = 9;

    public void Show(Shoot shoot)
    {
        foreach (var hero in HeroLook.Heroes.Where(hero => shoot.Wants(hero.Name)))
        {
            Film(shoot, new(hero));
            shoot.Sheet(hero.Name, Columns);
        }
    }

    static void Film(Shoot shoot, AbilityScene scene)
    {
        var game = shoot.Game;
        var rules = game.StartBattle(scene.Battle);
        shoot.Frame();
        HashSet<Node> seen = [];
        var (taken, owed) = (0, 0);
        foreach (var move in AbilityScene.Moves(rules))
        {
            game.Play(move);
            while (GameView.Instance.IsPlayingTurnActions || owed > 0)
            {
                game.Wait(FrameGap);
                var shown = scene.OnShow();
                owed = shown.IsSubsetOf(seen) ? owed : FramesPerCue;
                seen = shown;
                if (owed-- > 0 && ++taken < MostFrames)
                    shoot.Frame();
            }
        }
    }
}
