/*
 * Stages small skirmishes and photographs them as they play out. Turn follows one whole turn, and
 * Shot takes two frames of each hero's attack. Frames gather in the Shoot until Sheet lays them
 * out, so each group of heroes ends with its own sheet.
 */
using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Units in real fights: a turn frame by frame, and every hero's shot in flight and as it lands.</summary>
sealed class UnitsPage : IGalleryPage
{
    const int HeroesPerSheet = 9;

    public void Show(Shoot shoot)
    {
        Turn(shoot);
        foreach (var (index, heroes) in HeroLook.Heroes.Chunk(HeroesPerSheet).Index())
        {
            // Nine heroes with two frames each make 18 frames, so six columns give three rows of
            // three heroes.
            foreach (var hero in heroes)
                Shot(shoot, hero);
            shoot.Sheet($"shots-{index + 1}", columns: 6);
        }
    }

    static void Turn(Shoot shoot)
    {
        var game = shoot.Game;
        var gunner = HeroLook.Of(AbilitiesEnum.AbilityShot);
        game.StartBattle(Skirmish.Of(gunner, withAbility: false, ("y5", 0, 1), ("r12", 2, 3), ("g20", 3, 7)));
        game.Play(Skirmish.Opening);
        // Skips the first 0.6 s, then takes a frame every 0.2 s for as long as the turn plays.
        for (game.Wait(0.6); GameView.Instance.IsPlayingTurnActions; game.Wait(0.2))
            shoot.Frame();
        shoot.Sheet("turn", columns: 7);
    }

    static void Shot(Shoot shoot, HeroLook hero)
    {
        var game = shoot.Game;
        game.StartBattle(Skirmish.Of(hero, withAbility: false, ("r20", 2, 6)));
        game.Play(Skirmish.Opening);
        // Looked up after the move, at the place where its path ends.
        var shooter = (TokenTank)BoardView.Instance[Skirmish.Opening.Last]!;
        game.WaitFor(() => shooter.IsShooting);
        // Counted from the start of shooting: laser and lightning are caught 0.08 s after the
        // moment of fire, other weapons 0.27 s.
        game.Wait(
            HeroFigure.FireSeconds + (shooter.tankVisual.Weapon is TankWeaponLaser or TankWeaponLightning ? 0.08 : 0.27)
        );
        shoot.Frame();
        game.WaitFor(() => !shooter.IsShooting);
        game.Wait(0.12);
        shoot.Frame();
    }
}
