/*
 * Steps battles one frame at a time and records every frame in which something is shown where or
 * when it should not be. A typical test starts a staged battle, plays a move, calls game.Step in a
 * bounded loop and gathers faults in a list that must end up empty. Where nothing might have
 * happened at all, a second check demands that the thing watched for did appear. CellOf, Union and
 * Inside do the geometry in display coordinates, ShownAlpha judges visibility, and Hidden and
 * PixelsOf serve the one test that compares drawn pixels.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>A battle watched frame by frame: nothing shows before its ground is ready, and nothing spills over its frame.</summary>
public sealed class BattleFramesTests
{
    /// <summary>
    /// Shared by the tests, which vary it through with expressions; these make copies and leave
    /// this one as it is.
    /// </summary>
    static readonly StagedBattle Midgame = SampleBattles.Midgame;

    /// <summary>
    /// The tests lean on what this move brings about here: new tokens sliding in, a shot that hits
    /// the top base, and the end of the battle when the bases have only 5 HP.
    /// </summary>
    static readonly Move Greens = Path((0, 1), (1, 2), (1, 3), (2, 4), (3, 3));

    /// <summary>A token's cell on the display.</summary>
    static Rect CellOf(TokenObject token)
    {
        // Reaches 0.45 units each way from the node's position, so a token that is still growing
        // already counts at its full cell.
        var middle = token.Node.WorldPosition;
        var corner = Camera.Main.WorldToDisplay(middle + new Vector3(0.45f, 0.45f, 0));
        var opposite = Camera.Main.WorldToDisplay(middle - new Vector3(0.45f, 0.45f, 0));
        return Rect.Between(corner, opposite);
    }

    /// <summary>
    /// After 6 turns the player is to move, after 7 the enemy.
    /// </summary>
    [Theory]
    [InlineData(6, "lbl_turn_your", true)]
    [InlineData(7, "lbl_turn_enemy", false)]
    public void A_turns_banner_lies_over_the_half_that_is_not_to_be_read_now(int turns, string banner, bool ownTurn) =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            BattleDriver.Start(Midgame with { TurnsPlayed = turns });
            var shown = game.WaitFor(banner);
            var alert = game.Find("Alert");
            List<string> covered = [];
            for (int frame = 0; frame < 60; frame++)
            {
                game.Step();
                // Judges the banner only at rest: frames in which it is unseen, or more than 1
                // unit to the side of its place, are passed over.
                if (!game.Sees(banner) || Math.Abs(alert.Nudge.X) > 1)
                    continue;
                var area = shown.DisplayRect;
                // On the player's turn, the player's own half is to be read; on the other's, the half that it plays on.
                var read = BoardView.Instance.Tokens.Where(token => token.IsRunning && token.IsMyToken == ownTurn);
                covered.AddRange(
                    read.Where(token => CellOf(token).Overlaps(area)).Select(token => $"{token.column},{token.row}")
                );
            }
            // The same cell may be covered for many frames, so Distinct names it once.
            Assert.True(covered.Count == 0, $"{banner} covers {string.Join(" ", covered.Distinct())}");
        });

    [Fact]
    public void A_battles_entrance_plays_whole_though_its_first_frames_are_slow() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            BattleDriver.Start(Midgame);
            var alert = game.Find("Alert");
            // The turn's banner slides in as the tokens grow; each is followed by how far it has come.
            List<(float Banner, float Tokens)> seen = [];
            // Adding up the scales of all running tokens gives one number that follows their
            // growth.
            void Look() =>
                seen.Add(
                    (
                        alert.Nudge.X,
                        BoardView
                            .Instance.Tokens.Where(token => token.IsRunning)
                            .Sum(token => token.Visual.Children[0].Scale.X)
                    )
                );
            // As in a window, where the first frames of a battle bake its art: the next frame comes that much later.
            game.Host.Lag(0.24);
            Look();
            // The step between the looks before and after this slow frame becomes the first entry
            // of both step lists.
            game.Host.Lag(0.18);
            Look();
            for (int frame = 0; frame < 30; frame++)
            {
                game.Step();
                Look();
            }
            // Pairs each look with the next one: 32 looks give 31 steps, and index 0 is the slow
            // frame's.
            var bannerSteps = seen.Zip(seen.Skip(1), (a, b) => Math.Abs(b.Banner - a.Banner)).ToList();
            var tokenSteps = seen.Zip(seen.Skip(1), (a, b) => Math.Abs(b.Tokens - a.Tokens)).ToList();
            // Without movement every step would be 0, and the comparisons of steps below would
            // pass without proving anything.
            Assert.True(bannerSteps.Max() > 0 && tokenSteps.Max() > 0, "nothing moved");
            // It comes from 700 units to the left; after the slow frame it must not be a third of the way in already.
            // The step after the next slow frame is weighed against an ordinary frame's, the measure of a pop.
            Assert.True(
                seen[0].Banner < -700 * 2 / 3f && bannerSteps[0] <= 2 * bannerSteps.Skip(1).Max(),
                $"the banner jumps: {string.Join(" ", seen.Select(each => $"{each.Banner:F0}"))}"
            );
            // If the largest later step is 1.2, the slow frame's may be 2.4 at most.
            Assert.True(
                tokenSteps[0] <= 2 * tokenSteps.Skip(1).Max(),
                $"the tokens jump: {string.Join(" ", seen.Select(each => $"{each.Tokens:F1}"))}"
            );
        });

    [Fact]
    public void New_tokens_that_slide_in_are_seen_only_within_the_board()
    {
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Midgame);
            var tokens = BoardView.Instance.Tokens.Where(token => token.IsRunning).ToList();
            // Measured before the move, while the tokens are at rest; tokens still sliding in
            // would stretch the area.
            var board = tokens.Select(CellOf).Aggregate(Union);
            // A cell's width, to forgive a crop the width of a board's rim.
            float rim = CellOf(tokens[0]).Width * 0.1f;
            game.Play(Greens);
            List<string> spilt = [];
            // Ends with the playback, or after 600 frames should it not finish.
            for (int frame = 0; GameView.Instance.IsPlayingTurnActions && frame < 600; frame++)
            {
                game.Step();
                foreach (var token in BoardView.Instance.Tokens.Where(token => token.IsRunning))
                {
                    var cell = CellOf(token);
                    // Passes over tokens that are inactive, almost transparent or wholly inside
                    // the board with its rim.
                    if (
                        !token.Visual.IsActiveInTree
                        || ShownAlpha(token.Visual) < 0.02f
                        || Inside(cell, board.Grow(rim))
                    )
                        continue;
                    // A token may reach beyond the board if a node above it crops, but only if
                    // that node's own area stays within the board.
                    bool cropped = Sight
                        .Lineage(token.Visual)
                        .Any(above => above.Crops && Inside(above.DisplayRect, board.Grow(rim)));
                    if (!cropped)
                        spilt.Add($"frame {frame}: the token of {token.column},{token.row} shows beyond the board");
                }
            }
            Assert.True(spilt.Count == 0, string.Join("\n", spilt.Take(20)));
        });

        // Touching edges count as inside.
        static bool Inside(Rect inner, Rect outer) =>
            inner.Min.X >= outer.Min.X
            && inner.Min.Y >= outer.Min.Y
            && inner.Max.X <= outer.Max.X
            && inner.Max.Y <= outer.Max.Y;
    }

    [Fact]
    public void A_bases_loss_is_told_beside_the_board_and_clear_of_both_panels() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Midgame);
            var board = BoardView.Instance.Tokens.Where(token => token.IsRunning).Select(CellOf).Aggregate(Union);
            var screen = UIScreenIngame.Instance;
            Rect[] panels = [screen.playerPanelTop.Node.DisplayRect, screen.playerPanelBottom.Node.DisplayRect];
            game.Play(Greens);
            int told = 0;
            List<string> covering = [];
            for (int frame = 0; frame < 8 * 60; frame++)
            {
                game.Step();
                // Searches the tree afresh on each frame, so labels that come up in the middle of
                // the playback are found.
                var labels = game.Host.Stage.Root.Tree(activeOnly: true).Where(node => node.Name == "HpChange");
                foreach (var label in labels.Where(label => Sight.WhyUnseen(label.Children[0]) is null))
                {
                    told++;
                    var area = label.Children[0].DisplayRect;
                    // Either overlap is a fault: with the area of all cells, or with one of the
                    // two panels.
                    if (area.Overlaps(board) || panels.Any(area.Overlaps))
                        covering.Add($"frame {frame}: {game.Read(label)}");
                }
            }
            // An empty list of faults means nothing unless a label was seen.
            Assert.True(told > 0, "no loss was told");
            Assert.True(covering.Count == 0, string.Join("\n", covering.Take(10)));
        });

    [Fact]
    public void A_units_loss_is_told_clear_of_every_units_bars() =>
        Journey.OnBareStage(game =>
        {
            // The shot lands on the unit in front, and a unit stands behind it in the same column.
            game.StartBattle(
                Skirmish.Of(HeroLook.Of(AbilitiesEnum.AbilityCriticalShot), false, ("b30", 3, 7), ("y12", 3, 8))
            );
            game.Play(Skirmish.Opening);
            int told = 0;
            List<string> covering = [];
            for (int frame = 0; frame < 6 * 60; frame++)
            {
                game.Step();
                var bars = BoardView
                    .hpbarsContainer.Below<UnitHPbar>()
                    .Where(bar => Sight.WhyUnseen(bar.Capsule) is null);
                // Takes only changes that can be read: more than faintly visible, and with some
                // text.
                foreach (var bar in bars.Where(bar => ShownAlpha(bar.Change) > 0.02f && game.Read(bar.Change) != ""))
                {
                    told++;
                    var area = bar.Change.DisplayRect;
                    // The bar that shows the loss is among those compared, so its number must keep
                    // clear of its own capsule too.
                    covering.AddRange(
                        bars.Where(other => other.Capsule.DisplayRect.Overlaps(area))
                            .Select(other =>
                                $"frame {frame}: {game.Read(bar.Change)} over a bar reading {other.ShownHp}"
                            )
                    );
                }
            }
            Assert.True(told > 0, "no loss was told");
            Assert.True(covering.Count == 0, string.Join("\n", covering.Take(10)));
        });

    [Fact]
    public void A_bases_number_reads_whole_over_the_burst_of_a_shot_that_hits_it() =>
        Journey.OnBareStage(game =>
        {
            game.StartBattle(Midgame);
            var number = game.Find("playerPanelTop/lbl_baseHP");
            game.Play(Greens);
            // Three pictures of the same moment: the frame as it is, without the world's front
            // nodes, and without those and the number. Their size must match the one that PixelsOf
            // assumes.
            using var shown = SKSurface.Create(new SKImageInfo(540, 960));
            using var bare = SKSurface.Create(new SKImageInfo(540, 960));
            using var blank = SKSurface.Create(new SKImageInfo(540, 960));
            int burst = 0;
            List<string> covered = [];
            for (int frame = 0; frame < 8 * 60; frame++)
            {
                game.Step();
                // Limits the comparison to the number's rectangle, taken anew on each frame.
                var area = PixelsOf(number.DisplayRect);
                var front = FrontOfWorld(game.Host.Stage.Root).ToList();
                // A burst's particles have no size of their own, so every frame with any of them is looked at.
                if (front.Count == 0)
                    continue;
                burst++;
                game.Host.Draw(shown.Canvas);
                // No step is taken between the drawings, so they differ only in what is hidden.
                Hidden(front, () => game.Host.Draw(bare.Canvas));
                Hidden([.. front, number], () => game.Host.Draw(blank.Canvas));
                // The number's own pixels: those that it changes, drawn over nothing from the world.
                int own = 0,
                    spoilt = 0;
                using var withBurst = shown.PeekPixels();
                using var without = bare.PeekPixels();
                using var ground = blank.PeekPixels();
                for (int y = area.Top; y < area.Bottom; y++)
                for (int x = area.Left; x < area.Right; x++)
                {
                    // A pixel belongs to the number if the number changes it by at least 240 out
                    // of a possible 765; fainter edges are left out.
                    if (Distance(without.GetPixelColor(x, y), ground.GetPixelColor(x, y)) < 240)
                        continue;
                    own++;
                    // Compares with and without the burst, so a change here comes from the front
                    // nodes alone.
                    if (Distance(withBurst.GetPixelColor(x, y), without.GetPixelColor(x, y)) > 40)
                        spoilt++;
                }
                // Allows one pixel in twenty: of 200 own pixels, 10 may change and 11 are a fault.
                if (own > 0 && spoilt * 20 > own)
                    covered.Add($"frame {frame}: {spoilt} of the number's {own} pixels changed under the burst");
            }
            // Makes sure that some frames were compared at all.
            Assert.True(burst > 0, "nothing burst over the base's number");
            Assert.True(covered.Count == 0, string.Join("\n", covered.Take(10)));
        });

    /// <summary>What the world draws over the panels: shots and their bursts.</summary>
    static IEnumerable<Node> FrontOfWorld(Node root) =>
        root.Tree(activeOnly: true)
            .Where(node =>
                node.Get<Graphic>() is { IsRunning: true }
                && node.WorldPosition.Z <= Projectile.Depth
                && !Sight.Lineage(node).Any(above => above.Get<Canvas>() is not null)
            );

    /// <summary>
    /// Draws with the given nodes at alpha 0, then puts every alpha back by its index, so later
    /// frames and drawings see the scene unchanged.
    /// </summary>
    static void Hidden(IReadOnlyList<Node> nodes, Action draw)
    {
        var alphas = nodes.Select(node => node.Alpha).ToList();
        foreach (var node in nodes)
            node.Alpha = 0;
        draw();
        for (int i = 0; i < nodes.Count; i++)
            nodes[i].Alpha = alphas[i];
    }

    /// <summary>The pixels of a picture 540 by 960 that a rectangle of the display covers, y downwards.</summary>
    static SKRectI PixelsOf(Rect rect)
    {
        float scale = 540f / Display.Width;
        // The display counts y upwards and the picture downwards, so the rectangle's Max.Y gives
        // the top row. On a display 1080 wide the scale is 0.5, and an upper edge at 1800 lands on
        // row 60.
        var pixels = SKRectI.Round(
            new SKRect(rect.Min.X * scale, 960 - rect.Max.Y * scale, rect.Max.X * scale, 960 - rect.Min.Y * scale)
        );
        // Clips to the picture, so the loops never ask for a pixel outside it.
        pixels.Intersect(new SKRectI(0, 0, 540, 960));
        return pixels;
    }

    /// <summary>
    /// Adds up the differences of the three colours and ignores alpha: equal colours give 0, black
    /// against white 765.
    /// </summary>
    static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    /// <summary>
    /// The smallest rectangle around both. The callers fold it over the cells without a seed, so
    /// they need at least one running token.
    /// </summary>
    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// Multiplies the alphas along the node's lineage: 0.5 within 0.5 shows at 0.25, and a single 0
    /// hides everything below it.
    /// </summary>
    static float ShownAlpha(Node node) => Sight.Lineage(node).Aggregate(1f, (alpha, above) => alpha * above.Alpha);

    [Theory]
    [InlineData(false, "panel_gameover_win")]
    [InlineData(true, "panel_gameover_lose")]
    public void The_result_comes_only_once_the_board_is_dimmed(bool flipped, string panel) =>
        Journey.OnBareStage(game =>
        {
            // With 5 HP the one move decides the battle, and Flipped turns the same win into a
            // loss.
            game.StartBattle(Midgame with { BaseHP = 5, Flipped = flipped });
            game.Play(Greens);
            // Looking starts as soon as the panel is seen, so its fading in falls within the
            // frames below.
            game.WaitFor(() => game.Sees(panel), 30);

            var result = game.Find(panel);
            var dimmer = game.Find($"{panel}/Dimmer");
            var ribbon = game.Find($"{panel}/Title");
            List<string> early = [];
            for (int frame = 0; frame < 40; frame++)
            {
                // Checked before the step, so the first frame that shows the panel is judged as
                // well. The title may pass 0.02 only when the dimmer has reached 0.99.
                if (ShownAlpha(ribbon) > 0.02f && ShownAlpha(dimmer) < 0.99f)
                    early.Add(
                        $"frame {frame}: the title at {ShownAlpha(ribbon):0.00} over a dimming at {ShownAlpha(dimmer):0.00}"
                    );
                game.Step();
            }
            // A title that never appeared could not come too early, so it must stand whole after
            // the 40 frames.
            Assert.True(result.Active && ShownAlpha(ribbon) > 0.99f, "the result never showed whole");
            Assert.True(early.Count == 0, string.Join("\n", early));
        });
}
