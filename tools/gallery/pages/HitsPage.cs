/*
 * Stages a small battle for one ability at a time and films the moment when a shot lands. Attack
 * films the hero who makes the opening move, while Defence plays on to the reply and films the
 * enemy who shoots back. Both end in Strip, which adds one row of frames, and Show gathers the
 * rows since the last sheet into the next.
 */
using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>What abilities make of a shot, from the moment that it lands: the shooter's, the target's, and rising again.</summary>
sealed class HitsPage : IGalleryPage
{
    const int FramesPerStrip = 7;

    public void Show(Shoot shoot)
    {
        foreach (
            var ability in (AbilitiesEnum[])
                [AbilitiesEnum.AbilityCriticalShot, AbilitiesEnum.AbilityKiller, AbilitiesEnum.AbilityRicochet]
        )
            Attack(shoot, ability);
        shoot.Sheet("blows", FramesPerStrip);

        foreach (var ability in (AbilitiesEnum[])[AbilitiesEnum.AbilityVampire, AbilitiesEnum.AbilityFireDamage])
            Attack(shoot, ability);
        Defence(shoot, AbilitiesEnum.AbilityReflectShield, attacker: 8);
        shoot.Sheet("answers", FramesPerStrip);

        foreach (
            var ability in (AbilitiesEnum[])
                [AbilitiesEnum.AbilityShieldSWAT, AbilitiesEnum.AbilityShieldUnits, AbilitiesEnum.AbilityAstralShield]
        )
            Defence(shoot, ability, attacker: 8);
        shoot.Sheet("shields", FramesPerStrip);

        foreach (var ability in (AbilitiesEnum[])[AbilitiesEnum.AbilityPhoenix, AbilitiesEnum.AbilityHulk])
            Defence(shoot, ability, attacker: 20, secondsApart: 0.42);
        shoot.Sheet("risings", FramesPerStrip);
    }

    static void Attack(Shoot shoot, AbilitiesEnum ability)
    {
        shoot.Game.StartBattle(Skirmish.Of(HeroLook.Of(ability), withAbility: true, ("b30", 3, 7), ("y12", 1, 8)));
        shoot.Game.Play(Skirmish.Opening);
        Strip(shoot, BoardView.Instance[Skirmish.Opening.Last], secondsApart: 0.13);
    }

    /// <param name="attacker">The hit points with which the enemy survives the opening.</param>
    static void Defence(Shoot shoot, AbilitiesEnum ability, int attacker, double secondsApart = 0.13)
    {
        var game = shoot.Game;
        // The opening costs the enemy 9 hit points, so a wish for 8 left places it as y17, and a
        // wish for 20 as y29.
        game.StartBattle(Skirmish.Of(HeroLook.Of(ability), withAbility: true, ($"y{9 + attacker}", 2, 6)));
        game.Play(Skirmish.Opening);
        game.Play(Skirmish.Reply);
        Strip(shoot, BoardView.Instance[new Point(2, 6)], secondsApart);
    }

    /// <summary>
    /// Adds exactly FramesPerStrip frames, one before the hit and six after it, so that the rows
    /// line up in a sheet with that many columns.
    /// </summary>
    static void Strip(Shoot shoot, TokenObject? unit, double secondsApart)
    {
        var shooter = (TokenTank)unit!;
        shoot.Game.WaitFor(() => shooter.IsShooting);
        shoot.Frame();
        var bars = BoardView.hpbarsContainer.Below<UnitHPbar>().ToList();
        // A bar whose shown value lags behind the current one marks the landing of the shot.
        shoot.Game.WaitFor(() => bars.Exists(bar => bar.ShownHp != bar.CurrentHp));
        shoot.Game.Wait(0.08);
        // With 0.13 seconds between frames the last one falls 0.73 seconds after the landing is
        // noticed, with 0.42 it falls 2.18 after, which leaves room for a rising.
        for (int frame = 1; frame < FramesPerStrip; frame++, shoot.Game.Wait(secondsApart))
            shoot.Frame();
    }
}
