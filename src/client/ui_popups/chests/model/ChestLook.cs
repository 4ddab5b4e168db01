using System.Text.RegularExpressions;

namespace Velmora.Client;

/// <summary>How a kind of chest looks and sounds. <see cref="ChestModel"/> is the moving one.</summary>
sealed partial class ChestLook
{
    // In the order of SfxController.chestsOpenClips.
    static readonly ChestLook[] All =
    [
        new("silver", Tone.Blue, ChestKind.Silver),
        new("golden", Tone.Yellow, ChestKind.Golden),
        new("magic", Tone.Violet, ChestKind.Magic),
        new("supermagic", Tone.Blue, ChestKind.Supermagic),
        new("giant", Tone.Red, ChestKind.Giant),
        new("legendary", Tone.Violet, ChestKind.Legendary),
        new("wooden", Tone.Yellow, ChestKind.Wooden),
        new("crown", Tone.Yellow, ChestKind.Crown),
        new("piggy-bank", Tone.Red, ChestKind.PiggyBank),
        new("battle-pass", Tone.Violet, ChestKind.BattlePass),
        new("shop-one", Tone.Green, ChestKind.ShopOne),
        new("shop-two", Tone.Blue, ChestKind.ShopTwo),
        new("shop-three", Tone.Yellow, ChestKind.ShopThree),
        new("shop-reroll", Tone.Green, ChestKind.ShopReroll, ChestKind.ShopRerollSmall, ChestKind.ShopRerollLarge),
        new("shop-choose", Tone.Blue, ChestKind.ShopChoose, ChestKind.ShopChooseSmall, ChestKind.ShopChooseLarge),
        new("shop-fortune", Tone.Green, ChestKind.ShopFortune),
        new("challenge-grand", Tone.Yellow, ChestKind.ChallengeGrand),
        new("challenge-small", Tone.Steel, ChestKind.ChallengeSmall),
    ];

    readonly string art;
    readonly ChestKind[] kinds;

    ChestLook(string name, Tone light, params ChestKind[] kinds) =>
        (art, Light, this.kinds) = ($"chests/{name}", light, kinds);

    /// <summary>The hue of what bursts out of it.</summary>
    public Tone Light { get; }

    public Sprite Body => Art.Get($"{art}-body");
    public Sprite Lid => Art.Get($"{art}-lid");
    public Sprite OpenLid => Art.Get($"{art}-open");

    /// <summary>The shut chest as one picture.</summary>
    public Sprite Still => field ??= Drawing.Stack(Layer("body"), Layer("lid")).ToSprite(art, Light.Name);

    public SoundClip OpenSound =>
        SfxController.chestsOpenClips.ElementAtOrDefault(All.IndexOf(this)) ?? SfxController.chestsOpenClips[0];

    /// <summary>A kind that has no look of its own is reported, and shown as a silver chest.</summary>
    public static ChestLook Of(ChestKind kind)
    {
        var look = Array.Find(All, look => look.kinds.Contains(kind));
        if (look is null)
            Log.Error($"Chest model {kind} not found");
        return look ?? All[0];
    }

    // The layers name their own definitions alike, so each gets a prefix before they share a document.
    Drawing Layer(string layer)
    {
        string markup = SvgTag().Replace(Art.Source($"{art}-{layer}"), "");
        foreach (string id in Id().Matches(markup).Select(match => match.Groups[1].Value))
            markup = Regex.Replace(markup, $"""(?<=id="|#){id}(?=[")])""", $"{layer}-{id}");
        return new(markup, new(default, Body.Size));
    }

    [GeneratedRegex("</?svg[^>]*>")]
    private static partial Regex SvgTag();

    [GeneratedRegex(@"\bid=""([^""]+)""")]
    private static partial Regex Id();
}
