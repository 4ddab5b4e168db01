/*
 * Shows one rating reward on a disc and picks the clip that suits its change of state. Init plays
 * a steady clip at once, but holds back a transition until the loading screen is gone. Growing
 * leads on to Claimable by itself, while Shrinking ends at the size of Waiting.
 */
namespace Velmora.Client;

/// <summary>The next prize on the rating bar: small while it is locked, large and beating once it can be claimed.</summary>
sealed class UITrophyMainReward : Component
{
    const string Growing = "ui_trophy_main_small_to_big_claim";
    const string Claimable = "ui_trophy_main_big_claim";
    const string Shrinking = "ui_trophy_main_big_to_small";
    const string Waiting = "ui_trophy_main_small";
    const float Big = 1.2f;

    readonly UITrophyReward uiReward = new();
    readonly Picture disc = Kit.Disc(Tone.Panel, 144);
    readonly Node light = Kit.Rays(330);
    readonly ClipPlayer anim = new();
    /// <summary>
    /// Never goes back to false, so Growing is started at most once.
    /// </summary>
    bool prevCanClaim;

    public void Init(RatingReward reward, bool firstTime)
    {
        // Drops a clip that an earlier Init left waiting for the loading screen, which would
        // otherwise play over the new state.
        StopRoutines();
        uiReward.Init(reward);
        disc.Sprite = Kit.Skin("disc", reward.CanClaim ? Tone.Green : Tone.Panel);
        light.Active = reward.CanClaim;
        // A claimable prize grows unless one was claimable before; a locked one shrinks only the
        // first time.
        if (reward.CanClaim ? prevCanClaim : !firstTime)
            anim.Play(reward.CanClaim ? Claimable : Waiting);
        else
            Run(PlayWhenSeen(reward.CanClaim ? Growing : Shrinking));
        prevCanClaim |= reward.CanClaim;
    }

    protected override Node Layout()
    {
        anim.Add(Clip.Named(Waiting).Scale(1, 1, 0));
        anim.Add(Clip.Named(Shrinking).Scale(Big, 1, 0.6f, Ease.InBack));
        // Ends at 1.2, where Claimable begins its beat up to 1.3, so there is no jump between
        // them.
        anim.Add(Clip.Named(Growing).Scale(1, Big, 0.5f, Ease.OutBack).Then().Call(() => anim.Play(Claimable)));
        anim.Add(Clip.Named(Claimable).Scale(Big, Big + 0.1f, 0.9f, Ease.ThereAndBack).Loop());
        return new Node(light, disc.Holding(uiReward.Scaled(0.62f))).With(anim);
    }

    IEnumerator<Wait> PlayWhenSeen(string clip)
    {
        yield return Wait.Until(() => !LoadingScreenController.Instance.IsShowing);
        anim.Play(clip);
    }
}
