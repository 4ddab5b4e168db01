/*
 * Plays short staged battles and checks what the ability effects show and sound, when they appear
 * and when they go. Each test runs inside Journey.OnBareStage, and nearly all of them start a
 * battle, play a move and then either finish the turn with CheckTurn or sample the game while
 * IsPlayingTurnActions holds. IsSeen decides by comparing pictures, ShownNamed counts active
 * pooled objects by name, and WatchToTheEnd records how a unit and its mark change. The views, the
 * clock and the sounds are static state, so what a test samples must be read before the turn moves
 * on.
 */
using System.Reflection;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>What the effects show of their own. That the board stays true beneath them is <see cref="AbilityPlaybackTests"/>' concern.</summary>
public sealed class AbilityFxTests
{
    /// <summary>
    /// Read from the current GameView at each use, so it does not hold on to a view from before.
    /// </summary>
    static AbilitiesView Effects => GameView.Instance.abilsView;

    [Theory]
    [InlineData(TokenColor.Red)]
    [InlineData(TokenColor.Green)]
    [InlineData(TokenColor.Blue)]
    [InlineData(TokenColor.Yellow)]
    public void Every_ability_is_seen_and_leaves_only_its_marks_in_the_picture(TokenColor color) =>
        Journey.OnBareStage(game =>
        {
            foreach (var hero in HeroLook.Heroes.Where(hero => hero.Color == color))
            {
                AbilityScene scene = new(hero);
                var rules = game.StartBattle(scene.Battle);
                bool wasSeen = false;
                foreach (var move in AbilityScene.Moves(rules).Take(2))
                {
                    game.Play(move);
                    // Looks every 0.2 seconds while the turn plays, asking OnShow anew because
                    // effects come and go. Once something was seen, the short circuit spares the
                    // two pictures that each IsSeen draws. The flag spans both moves, so one
                    // visible moment in either is enough.
                    for (; GameView.Instance.IsPlayingTurnActions; game.Wait(0.2))
                        wasSeen = wasSeen || IsSeen(game, scene.OnShow());
                    game.CheckTurn(hero.Name);
                }
                game.Wait(1);

                // Marks and unit figures may outlast the turn, so they are left out. A node
                // without a PooledObject does not match the pattern either, while a pooled object
                // whose Instance is null does. The query is lazy and runs only when IsSeen reads
                // it, after the second of waiting.
                var loose = scene
                    .OnShow()
                    .Where(node => node.Get<PooledObject>() is { Instance: not (FxMark or TankVisual) });
                Assert.True(wasSeen, $"{hero} showed nothing");
                Assert.False(IsSeen(game, loose), $"{hero} left something behind");
            }
        });

    [Fact]
    public void No_effect_keeps_a_template_or_a_sound_that_is_not_prepared_beforehand() =>
        Journey.OnBareStage(game =>
        {
            foreach (var fx in HeroLook.Heroes.Select(hero => AbilityFxCatalogue.Create(hero.Ability)))
            {
                // Picks fields by the value they hold, not by their declared type, so a field that
                // is still null is skipped. Public fields are not looked at, nor are private ones
                // that a base class declares, since GetFields does not return those.
                var kept = fx.GetType()
                    .GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic)
                    .Where(field => field.GetValue(fx) is Template or SoundClip);
                object?[] prepared = [.. fx.Assets.Templates, .. fx.Assets.Clips];
                Assert.All(kept, field => Assert.Contains(field.GetValue(fx), prepared));
            }
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_explosion_on_a_base_shows_over_its_panel(bool flipped) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Fights.With(AbilitiesEnum.AbilityShot) with { Flipped = flipped });
            game.Play(Skirmish.Opening);
            // The shown strength falling below 100 marks the moment of the hit. The picture is
            // then taken 0.15 seconds later, while the explosion is still expected to be on
            // screen.
            game.WaitFor(() => Fights.BaseShown(isBottom: false) < 100);
            game.Wait(0.15);

            var panel = UIScreenIngame.Instance.GetPlayerPanelFlipped(isBottom: false);
            // IsSeen is false for an empty set, so this also fails if the panel has no WorldWindow
            // below it.
            Assert.True(IsSeen(game, panel.Node.Below<WorldWindow>().Select(window => window.Node)));
        });

    [Fact]
    public void A_battle_keeps_the_effects_that_it_shares_with_the_last_and_brings_those_they_need() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new() { Bottom = [AbilitiesEnum.AbilityBurn, AbilitiesEnum.AbilityFreeze] });
            // Both are fetched before the second battle starts, as the checks below compare these
            // very objects: the burn must be the same instance, and the freeze, which neither side
            // brings any more, must be gone.
            var (burn, freeze) = (Effects.abilFx<AbilityFxBurn>(), Effects.abilFx<AbilityFxFreeze>());
            int loggedBefore = game.Logged.Count;

            // Both greens are replaced, so the plain heal is in play only for the regeneration's sake.
            game.StartBattle(
                new()
                {
                    Bottom = [AbilitiesEnum.AbilityBaseRegeneration],
                    Top = [AbilitiesEnum.AbilityBurn, AbilitiesEnum.AbilityRetreat],
                }
            );

            Assert.Same(burn, Effects.abilFx<AbilityFxBurn>());
            Assert.False(freeze.Exists);
            // The log names each effect that the second battle had to build, and none that it kept.
            var built = game
                .Logged.Skip(loggedBefore)
                .Select(entry => entry.Message)
                .Where(line => line.StartsWith("GetAbilityFxTemplate "));
            Assert.Contains("GetAbilityFxTemplate AbilityBaseRegeneration AbilityBaseRegenerationFx", built);
            Assert.Contains("GetAbilityFxTemplate AbilityRetreat AbilityRetreatFx", built);
            Assert.DoesNotContain(built, line => line.Contains("AbilityBurn"));
            // An effect that comes in only through another must be prepared as well: each of its
            // templates needs idle instances in its pool before any move is played.
            Assert.All(
                Effects.abilFx<AbilityFxHeal>().Assets.Templates,
                template => Assert.NotEqual(0, ObjectsPool.PoolOf(template).IdleCount)
            );
        });

    /// <summary>
    /// The bottom side uses the ability, and flipping puts that side at the top. The shield and the
    /// regeneration stand by their user's base, so isLow is the opposite of flipped. The EmoDot
    /// stands by the other base, so there isLow equals flipped.
    /// </summary>
    [Theory]
    [InlineData(AbilitiesEnum.AbilityShield, false, true)]
    [InlineData(AbilitiesEnum.AbilityShield, true, false)]
    [InlineData(AbilitiesEnum.AbilityBaseRegeneration, true, false)]
    [InlineData(AbilitiesEnum.AbilityEmoDot, false, false)]
    [InlineData(AbilitiesEnum.AbilityEmoDot, true, true)]
    public void What_a_base_holds_stands_on_its_side_of_the_screen_until_it_ends(
        AbilitiesEnum ability,
        bool flipped,
        bool isLow
    ) =>
        Journey.OnBareStage(game =>
        {
            var rules = Open(game, ability, flipped);
            IEnumerable<Node> Signs() => Effects.AbilsFxByEnum[ability].Node.Children.Where(sign => sign.Active);
            Assert.Equal(isLow, Assert.Single(Signs()).WorldPosition.Y < BoardGeometry.Center.Y);

            // After Spawn there must still be exactly one sign, on the same side. Assert.Single
            // would fail on a second one as well as on none.
            GameView.Instance.Spawn();
            game.Wait(2);
            Assert.Equal(isLow, Assert.Single(Signs()).WorldPosition.Y < BoardGeometry.Center.Y);

            // Both sides are asked, since the effect may lie on its user's base or on the
            // opponent's. The signs may go only once the rules hold it for neither.
            while (Sides.Any(side => rules.tankFight.HasBaseEffect(side, ability)))
                PlayTurn(game, BattleDriver.BestMove());
            Assert.Empty(Signs());
        });

    [Fact]
    public void A_jailed_unit_comes_back_to_the_slam_of_its_cage() =>
        Journey.OnBareStage(game =>
        {
            var (slam, chains) = (Sounds.Named("cage_slam"), Sounds.Named("chains"));
            var rules = game.StartBattle(new AbilityScene(HeroLook.Of(AbilitiesEnum.AbilityJail)).Battle);
            using var moves = AbilityScene.Moves(rules).GetEnumerator();
            // The turn count is tested before MoveNext, so the loop takes three moves and no more.
            // The other way round it would swallow the fourth, which must stay for the release
            // below.
            for (int turn = 0; turn < 3 && moves.MoveNext(); turn++)
                PlayTurn(game, moves.Current);
            Assert.True(rules.tankFight.HasBaseEffect(false, AbilitiesEnum.AbilityJail));

            Assert.True(moves.MoveNext());
            game.Play(moves.Current);
            // The slam marks the release. The chains and the rules are checked in that same
            // moment, before CheckTurn, because the sounds can only be compared while the turn is
            // still playing.
            game.WaitFor(() => SfxController.GetPlayingSoundsCount(slam) > 0, seconds: 5);
            Assert.Equal(0, SfxController.GetPlayingSoundsCount(chains));
            Assert.False(rules.tankFight.HasBaseEffect(false, AbilitiesEnum.AbilityJail));
            game.CheckTurn();
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fog_hides_tokens_and_bars_from_the_opponent_alone_and_lifts_again(bool isOpponents) =>
        Journey.OnBareStage(game =>
        {
            var rules = Open(game, AbilitiesEnum.AbilityFog, flipped: isOpponents);
            // Built afresh at each call, because turns change which tokens stand in the half. A
            // unit gives two nodes, its own and its hud's, so that the bar is tested along with
            // the figure.
            List<Node> Half() =>
                [
                    .. rules
                        .Tokens(RowRange.Half(true))
                        .Select(data => BoardView.Instance[data]!)
                        .SelectMany(token =>
                            token is TokenTank unit ? [unit.Node, unit.hud.Node] : new[] { token.Node }
                        ),
                ];
            // IsSeen is true if any one of the nodes shows, so false here means that the whole
            // half is hidden, bars included. The bottom side casts the fog, and the flipped view
            // is the one that must not see through it.
            Assert.Equal(!isOpponents, IsSeen(game, Half()));

            while (rules.tankFight.HasBaseEffect(true, AbilitiesEnum.AbilityFog))
                PlayTurn(game, BattleDriver.BestMove());
            Assert.True(IsSeen(game, Half()));
            game.Wait(5);
            Assert.All(Effects.abilFx<AbilityFxFog>().Node.Children, fog => Assert.False(fog.Active));
        });

    [Fact]
    public void A_special_in_the_opponents_fog_cannot_be_found_by_its_hint() =>
        Journey.OnBareStage(game =>
        {
            var staged = Fights.With(AbilitiesEnum.AbilityFog, ("G", 3, 1)) with { Flipped = true };
            var special = game.StartBattle(staged)[3, 1];
            bool IsExplained()
            {
                // Holds the pointer on the token for a second and lets go before returning, so
                // that the next call starts from a fresh press.
                game.Hold(BattleDriver.At(special.Position));
                game.Wait(1);
                bool isShown = game.Sees(Meta.Hero[(int)special.specialAbility].Description);
                game.Release(BattleDriver.At(special.Position));
                return isShown;
            }

            // Looking once before the fog falls proves that holding does bring up the description.
            // Without this, the check after the turn would also pass if no hint ever showed.
            Assert.True(IsExplained());
            PlayTurn(game, Skirmish.Opening);
            Assert.False(IsExplained());
        });

    [Theory]
    [InlineData(AbilitiesEnum.AbilityPhoenix, 9, false)]
    [InlineData(AbilitiesEnum.AbilityHulk, 21, true)]
    public void A_fallen_unit_rises_with_its_new_strength(AbilitiesEnum ability, int hp, bool asGiant) =>
        Journey.OnBareStage(game =>
        {
            var rules = Open(game, ability);
            // Taken before the reply, while the unit still stands where the opening's last cell
            // put it. The checks after its death read this same object, so the risen unit must be
            // the one that fell.
            var unit = BoardView.Instance.TankAt(rules[Skirmish.Opening.Last])!;
            game.Play(Skirmish.Reply);
            game.WaitFor(() => unit.IsDead, 30);
            game.CheckTurn();

            Assert.Equal(hp, unit.hud.hpBar.ShownHp);
            Assert.False(unit.tankVisual.Figure.IsDead);
            Assert.Equal(asGiant, unit.tankVisual.Figure.Hero == HeroLook.Giant);
            // The giant no longer bears the ability's effect, while the unit that rises in its old
            // figure still has it.
            Assert.Equal(asGiant, unit.tokenEffects.GetAbilEffect(ability) is null);
        });

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    public void Lightning_strikes_each_column_of_a_path_once(int column, int row, int strikes) =>
        Journey.OnBareStage(game =>
        {
            string special = Skirmish.StoneOf(HeroLook.Of(AbilitiesEnum.AbilityLightning)).ToUpperInvariant();
            // With (0, 1) in the middle the path stays in column 0 and gets one strike. With (1,
            // 1) it visits columns 0, 1 and 0 again, and the return to column 0 must not add a
            // third to the two.
            Move path = BattleDriver.Path((0, 2), (column, row), (0, 0));
            // A second battle starts at the same turn, and must strike as the first did.
            for (int battle = 0; battle < 2; battle++)
            {
                game.StartBattle(Fights.With(AbilitiesEnum.AbilityLightning, (special, column, row)));
                game.Play(path);

                // Takes the highest number of bolts shown at one time, so the strikes must overlap
                // to reach the expected count.
                Assert.Equal(strikes, game.Watch(() => ShownNamed(Effects.spawnedFxContainer, "Thunderbolt")).Max());
                game.CheckTurn();
            }
        });

    [Theory]
    [InlineData(AbilitiesEnum.AbilityBurn)]
    [InlineData(AbilitiesEnum.AbilityDisableUnit)]
    public void A_mark_stays_on_its_unit_through_its_death_and_goes_with_the_body(AbilitiesEnum ability) =>
        Journey.OnBareStage(game =>
        {
            string wrecker = Skirmish.StoneOf(HeroLook.Of(AbilitiesEnum.AbilityDestroyAllUnits));
            var staged = Fights.With(
                ability,
                ("b60", 3, 7),
                (wrecker.ToUpperInvariant(), 4, 7),
                (wrecker, 4, 8),
                (wrecker, 4, 9)
            ) with
            {
                Top = [AbilitiesEnum.AbilityDestroyAllUnits],
            };
            game.StartBattle(staged);
            var victim = Fights.UnitAt(3, 7);
            game.Play(Skirmish.Opening);
            // Its wrecking kills every unit but its own new one.
            game.Play(Skirmish.Reply);

            bool hasEnded = false;
            // The callback also runs while the unit dies and until the turn is over, so hasEnded
            // catches a release that shows or sounds only in passing.
            var seen = WatchToTheEnd(game, victim, ability, () => hasEnded |= IsEnding());
            game.Wait(1);

            // The mark is there from the start, as the opening put it on. A state of fallen,
            // unmarked and not yet gone would mean that the mark left before the body, and would
            // break the equality.
            Assert.Equal([(false, true, false), (true, true, false), (true, false, true)], seen);
            Assert.False(hasEnded || IsEnding());
        });

    [Fact]
    public void A_red_hot_unit_that_its_own_shot_kills_keeps_its_glow_until_its_body_goes() =>
        Journey.OnBareStage(game =>
        {
            var staged = Fights.With(AbilitiesEnum.AbilityFireDamage, ("b2", 2, 1), ("y60", 2, 6)) with
            {
                Top = [AbilitiesEnum.AbilityReflectShield],
                Arrange = rules =>
                {
                    // The mirror is put on the opposing unit by hand while the battle is arranged,
                    // so it is in place before the first move and needs no turn of the top side to
                    // cast it.
                    TankEffectReflection mirror = new();
                    mirror.Init(
                        AbstractTokenEffect.Permanent,
                        rules[2, 6],
                        abilPower: 3,
                        AbilitiesEnum.AbilityReflectShield
                    );
                    rules[2, 6].AddEffect(mirror, TokenData.SameEffectAction.Add);
                },
            };
            game.StartBattle(staged);
            var victim = Fights.UnitAt(2, 1);
            game.Play(Skirmish.Opening);

            var seen = WatchToTheEnd(game, victim, AbilitiesEnum.AbilityFireDamage);

            // Unlike a mark from an earlier turn, this one appears during the watched turn, so the
            // list starts with an unmarked unit.
            Assert.Equal([(false, false, false), (false, true, false), (true, true, false), (true, false, true)], seen);
        });

    /// <summary>Whether a unit has fallen, bears an ability's mark and has gone, each time that one of these changes.</summary>
    static List<(bool Fallen, bool Marked, bool Gone)> WatchToTheEnd(
        Game game,
        TokenTank unit,
        AbilitiesEnum ability,
        Action? meanwhile = null
    )
    {
        List<(bool Fallen, bool Marked, bool Gone)> seen = [];
        game.WaitFor(() =>
        {
            meanwhile?.Invoke();
            // Dying and dead count as one state, so the passage from one to the other adds no
            // entry.
            var now = (
                unit.IsDying || unit.IsDead,
                unit.tokenEffects.GetAbilEffect(ability) is not null,
                unit.IsDestroyed
            );
            // Only changes are kept, so the list gives the order of states however many frames
            // each lasted. It is updated before the condition is returned, so the last entry is
            // the one with Gone set.
            if (seen.Count == 0 || seen[^1] != now)
                seen.Add(now);
            return unit.IsDestroyed;
        });
        // The turn may go on after the unit has gone. It is played out here so that the callback
        // sees the rest of it too.
        while (GameView.Instance.IsPlayingTurnActions)
        {
            meanwhile?.Invoke();
            game.Step();
        }
        return seen;
    }

    [Fact]
    public void A_path_that_chance_draws_lights_up_at_once_soon_after_the_die_is_cast_and_goes_dark_with_its_sound() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Fights.With(AbilitiesEnum.AbilityRandomMatch));
            game.Play(Skirmish.Opening);
            // The grid already holds the tokens that replace them.
            static List<TokenObject> Lit() =>
                [.. BoardView.Instance.Node.Below<TokenObject>(activeOnly: true).Where(token => token.IsChosed)];
            static bool[] Sounding() =>
                [.. SfxController.choseChipClips.Select(clip => SfxController.GetPlayingSoundsCount(clip) > 0)];

            List<(double Lit, double Dark, int Length, bool[] Sounding, bool Chimes)> shows = [];
            (int dice, double cast, double lit, int length, bool[] sounding) = (0, 0, 0, 0, []);
            while (GameView.Instance.IsPlayingTurnActions)
            {
                game.Step();
                // A rise in the number of dice means a new cast and sets the time from which both
                // delays are measured. A fall only updates the count.
                int now = Effects.spawnedFxContainer.Below<PooledObject>().Count(die => die.Node.Name == "Die");
                if (now > dice)
                    cast = Clock.Time;
                dice = now;
                // A length of 0 means that no path is lit. The first frame with lit tokens fixes
                // the length and the sounding clips, so a path that lit up token by token would be
                // recorded too short. The first frame without any closes the show and resets the
                // length for the next.
                if (length == 0 && Lit() is { Count: > 0 } path)
                    (lit, length, sounding) = (Clock.Time - cast, path.Count, Sounding());
                else if (length > 0 && Lit().Count == 0)
                {
                    bool chimes = SfxController.GetPlayingSoundsCount(Sounds.Named("magic_sparkle")) > 0;
                    shows.Add((lit, Clock.Time - cast, length, sounding, chimes));
                    length = 0;
                }
            }

            Assert.Equal(AbilityRandomMatch.MatchesCount, shows.Count);
            // A path of three is the shortest for which more than one clip is expected, so at
            // least one show must test the rising sounds.
            Assert.Contains(shows, show => show.Length >= 3);
            foreach (var show in shows)
            {
                // Both times count from the cast, so a path lights up about 0.1 seconds after it
                // and stays lit for about 0.3.
                Assert.InRange(show.Lit, 0.09, 0.12);
                Assert.InRange(show.Dark, 0.39, 0.42);
                Assert.True(show.Chimes);
                // Counted from 0, as a traced path is: the first two tokens sound alike.
                int highest = Math.Max(show.Length - 2, 0);
                // Every clip up to the highest must sound at once and the others must be silent:
                // for a path of 4, highest is 2, so clips 0, 1 and 2 play.
                Assert.Equal(Enumerable.Range(0, show.Sounding.Length).Select(clip => clip <= highest), show.Sounding);
            }
        });

    [Fact]
    public void A_silenced_special_is_struck_out_and_the_hush_lifts_soon_after() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Fights.With(AbilitiesEnum.AbilitySilence, ("B", 4, 7)));
            var hush = Effects.AbilsFxByEnum[AbilitiesEnum.AbilitySilence].Node;
            var banner = hush.Below<FxSilence>().Single().Node;
            // The banner is left out because it becomes active just when the special is struck
            // out, and would make the hush seem to last.
            bool IsHushed() => hush.Children.Any(sign => sign != banner && sign.Active);
            game.Play(Skirmish.Opening);
            game.CheckTurn();
            Assert.True(IsHushed());

            game.Play(Skirmish.Reply);
            // The time runs from the first moment the banner is active, and the hush must lift
            // about 0.6 seconds later.
            game.WaitFor(() => banner.Active);
            double struck = Clock.Time;
            game.WaitFor(() => !IsHushed());

            Assert.InRange(Clock.Time - struck, 0.59, 0.62);
            game.CheckTurn();
        });

    [Theory]
    [InlineData(AbilitiesEnum.AbilityShieldUnits)]
    [InlineData(AbilitiesEnum.AbilityFireDamage)]
    public void A_shield_or_a_glow_that_has_served_its_time_fades_away_slowly(AbilitiesEnum ability) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Fights.With(ability));
            game.Play(Skirmish.Opening);
            var marks = Fights.UnitAt(0, 0).tokenEffects;
            game.WaitFor(() => marks.GetAbilEffect(ability) is not null);
            // The object is kept because GetAbilEffect returns null as soon as the effect is
            // lifted, while the object itself stays active until it has faded. The time between
            // these two moments is the fade, about two seconds.
            var mark = marks.GetAbilEffect(ability)!;
            bool IsLifted() => marks.GetAbilEffect(ability) is null;

            // A glow lasts its own turn, a shelter through the opponent's too.
            game.WaitFor(() => IsLifted() || !GameView.Instance.IsPlayingTurnActions);
            if (!IsLifted())
            {
                game.CheckTurn();
                game.Play(Skirmish.Reply);
                game.WaitFor(IsLifted);
            }
            double lifted = Clock.Time;
            game.WaitFor(() => !mark.IsActiveInTree);

            Assert.InRange(Clock.Time - lifted, 1.95, 2.05);
        });

    /// <summary>Whether the time-stop's release shows or sounds.</summary>
    static bool IsEnding() =>
        ShownNamed(GameView.Instance.Node, "TimeIn") > 0
        || SfxController.GetPlayingSoundsCount(Sounds.Named("time_resume")) > 0;

    [Theory]
    [InlineData(AbilitiesEnum.AbilityFreeze)]
    [InlineData(AbilitiesEnum.AbilityRadiation)]
    [InlineData(AbilitiesEnum.AbilityTokenPowerUp)]
    public void The_marks_of_one_use_appear_together(AbilitiesEnum ability) =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(new AbilityScene(HeroLook.Of(ability)).Battle);
            game.Play(Skirmish.Opening);
            // The freeze's marks come with its blizzard.
            int Shown() =>
                BoardView.Instance.Tokens.Count(token => token.tokenEffects.GetAbilEffect(ability) is not null)
                + ShownNamed(Effects.spawnedFxContainer, "Blizzard");

            List<double> growth = [];
            // The starting count is taken right after the move, so only later growth is recorded.
            // As shown changes only when the count rises, it holds the highest count so far, and
            // marks that vanish in between do not count as growth when they are made up for.
            for (int shown = Shown(); GameView.Instance.IsPlayingTurnActions; game.Step())
                if (Shown() is var now && now > shown)
                    (growth, shown) = ([.. growth, Clock.Time], now);
            // Comes first because the next line indexes the list. A single growth gives a span of
            // 0 and passes.
            Assert.NotEmpty(growth);
            Assert.InRange(growth[^1] - growth[0], 0, 0.05);
        });

    [Fact]
    public void Mayhem_stays_with_its_unit_longer_than_other_effects_yet_shows_only_briefly() =>
        Journey.OnBareStage(game =>
        {
            // The strong one outlives the long fight among the enemies.
            game.StartBattle(
                Fights.With(
                    AbilitiesEnum.AbilityAnarchy,
                    ("b90", 1, 6),
                    ("g5", 2, 7),
                    ("r5", 3, 6),
                    ("y5", 1, 8),
                    ("g5", 3, 8),
                    ("r5", 2, 5)
                )
            );
            var strong = Fights.UnitAt(1, 6);
            game.Play(Skirmish.Opening);
            game.WaitFor(() => ShownNamed(strong.FxContainer, "Mayhem") > 0);
            // Kept from the moment it appears, so that the checks after the wait look at this very
            // object.
            var cap = strong.FxContainer.Below<PooledObject>(activeOnly: true).Single(fx => fx.Node.Name == "Mayhem");

            // Past the life of any other loose effect, while the enemies still fight each other.
            game.Wait(4);
            // Proves that the four seconds did not outlast the fight. The effect must then still
            // be active on its unit, yet change nothing in the picture.
            Assert.True(GameView.Instance.IsPlayingTurnActions);
            Assert.True(cap.Node.IsActiveInTree);
            Assert.False(IsSeen(game, [cap.Node]));
        });

    /// <summary>
    /// Idle objects waiting in a pool are inactive and so are not counted. The name must match
    /// exactly.
    /// </summary>
    static int ShownNamed(Node root, string name) =>
        root.Below<PooledObject>(activeOnly: true).Count(pooled => pooled.Node.Name == name);

    /// <summary>
    /// True stands for the bottom side and false for the top.
    /// </summary>
    static bool[] Sides => [true, false];

    /// <summary>Plays the first turn of an ability's scene, in which the bottom side uses it.</summary>
    static Gameplay Open(Game game, AbilitiesEnum ability, bool flipped = false)
    {
        var rules = game.StartBattle(new AbilityScene(HeroLook.Of(ability)).Battle with { Flipped = flipped });
        PlayTurn(game, Skirmish.Opening);
        return rules;
    }

    static void PlayTurn(Game game, Move move)
    {
        game.Play(move);
        game.CheckTurn();
    }

    /// <summary>Whether the picture would differ without these nodes.</summary>
    static bool IsSeen(Game game, IEnumerable<Node> nodes)
    {
        // Reads a lazy query just once and remembers each node's alpha, so the same nodes are
        // hidden and restored. A node that came twice would make ToDictionary throw.
        var alphas = nodes.ToDictionary(node => node, node => node.Alpha);
        if (alphas.Count == 0)
            return false;
        // No frame is stepped between the two pictures, so a difference can come only from the
        // hidden nodes. One differing byte is enough for true, so a node that is active but
        // covered, transparent or off the picture counts as unseen.
        byte[] whole = game.Host.Picture(135, 240);
        foreach (var node in alphas.Keys)
            node.Alpha = 0;
        byte[] without = game.Host.Picture(135, 240);
        // The alphas are put back before returning, so that looking does not change the battle
        // that goes on afterwards.
        foreach (var (node, alpha) in alphas)
            node.Alpha = alpha;
        return !whole.SequenceEqual(without);
    }
}
