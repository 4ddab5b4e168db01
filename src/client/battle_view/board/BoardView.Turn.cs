/*
 * Turns what the rules report about matches, births and changed tokens into actions on the view.
 * Objects are looked up or built during the call, while their animations are left to the added
 * actions. Values that may change before an action runs are therefore captured first, and the
 * waits hold back what follows until falls or bars are done.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

// Matches and births, as the rules report them.
sealed partial class BoardView
{
    const float MatchPause = 0.2f;
    const float BarsDelay = 0.2f;
    const float BarsLimit = 5;
    const float InfoDelay = 0.01f;

    public void SetMatchDetails(TokenData token, int length, int power, int matchedHp)
    {
        lastMatchDetails = new(token, token.healthPoints, length, power, matchedHp);
        // Comes before Build, so that the lookup finds the object already shown there and not the
        // seed.
        MatchToken(token);
        var seed = (UnitSeed)Build(token, UnitSeed.Template, activate: false);
        // The tokens are gathered when the action runs, so only those active by then count.
        View.AddAction(() => seed.Gather(Node.Below<TokenObject>(activeOnly: true)));
    }

    public void MatchToken(TokenData token)
    {
        // An empty cell or an object already matched adds no action.
        if (this[token] is { IsMatched: false } shown)
            View.AddAction(shown.Match);
    }

    public void MatchingDone() => View.AddDelay(MatchPause);

    public void SpawnToken(TokenData token, float delay)
    {
        MatchToken(token);
        View.AddAction(Build(token, TemplateOf(token), activate: false).Reveal, delay);
    }

    public void SpawnTank(TokenData tank, bool disableFx)
    {
        // Lets the falling tokens land before the unit is revealed.
        WaitMovingEnd();
        SpawnToken(tank, 0);
        TankAt(tank)?.DontPlaySpawnFx = disableFx;
    }

    public void UpdateToken(TokenData td)
    {
        if (this[td] is not { } token)
            return;
        View.AddAction(() =>
        {
            // The object was found at the call and may have been destroyed before its action runs.
            if (token.IsDestroyed)
                return;
            token.UpdateVisual(instant: true);
            token.Appear();
        });
    }

    public void UpdateTankInfo(TokenData tank)
    {
        // Copied now, so the bars show the values of this report even if the rules have moved on.
        var (hp, armor) = (tank.healthPoints, tank.armor);
        if (TankAt(tank) is { } unit)
            View.AddAction(() => unit.UpdateInfo(hp, armor), InfoDelay);
    }

    public void MatchSpawnDone() => WaitSpawnEnd();

    public void WaitSpawnEnd() => View.AddAction(WaitForBars(), BarsDelay);

    IEnumerator<Wait> WaitForBars()
    {
        // The list is taken once, so units that appear later are not waited for. One that has
        // stopped running or has no bars counts as done, and after 5 seconds the wait ends anyway.
        var units = Node.Below<TokenTank>(activeOnly: true).ToList();
        yield return Wait.For(GameView.WaitWhile(() => units.Exists(IsCounting), BarsLimit, "the units' bars"));

        static bool IsCounting(TokenTank unit) => unit.IsRunning && unit.hud?.IsPlayingAnim() == true;
    }
}
