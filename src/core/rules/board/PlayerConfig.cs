namespace Velmora.GameEngineM3;

/// <summary>One side's set-up for a battle. The arrays are indexed by <see cref="TokenColor"/>.</summary>
public sealed class PlayerConfig
{
    /// <summary>The base's starting and maximum hit points.</summary>
    public int BaseHP;

    /// <summary>Hit points that a matched token of the colour gives a unit, and the power of its specials.</summary>
    public int[] heroMultipliers = new int[GameConfig.ColorsCount];
    public AbilitiesEnum[] abilities = new AbilitiesEnum[GameConfig.ColorsCount];
    public CardRarity[] rarities = new CardRarity[GameConfig.ColorsCount];

    public string DisplayName = "";
    public int Rating;
    public int AvatarId;
    public bool IsColoredDisplayName;

    /// <summary>The side is played by an AI. Everywhere else in the rules, "bot" is short for bottom.</summary>
    public bool isBot;
}
