/*
 * Reads a developer's battle file and writes its position onto a dealt game. SetupTestGame loads
 * and checks the file into the shared setup and sets IsTestGameStarted; ApplyModifiers then copies
 * setup into the Gameplay it is given. It relies on the checks having passed, because it indexes
 * arrays and cells without testing them again. Along the way it collects the abilities it places
 * in listOfAbils.
 */
using System.Text.Json;
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Turns a freshly dealt offline battle into the position that a developer has written down.</summary>
static class TestGameController
{
    /// <summary>Past the opening turns, in which paths are cut short and nobody shoots.</summary>
    const int StartingTurn = 2;

    /// <summary>
    /// Replaced as soon as a file parses, even if a check then fails; a file that cannot be read or
    /// parsed leaves the previous one here.
    /// </summary>
    static TestBattle setup = new();

    /// <summary>Optional, and read anew for each battle.</summary>
    public static string SetupFile => Path.Combine(App.DataFolder, "test-battle.json");

    public static bool IsTestGameStarted { get; set; }

    /// <summary>Abilities that the prepared board holds beyond those of the decks.</summary>
    public static HashSet<AbilitiesEnum> listOfAbils { get; } = [];

    /// <summary>Marks the next offline battle as a test, or else tells the developer what is wrong with the file.</summary>
    public static bool SetupTestGame()
    {
        // Only the first problem is shown, and any problem also clears the flag left by an earlier
        // success.
        string? problem = ReadSetup();
        if (problem is not null)
            UIScreensContainer.Instance.popupError.ShowWithText($"{Path.GetFileName(SetupFile)}: {problem}");
        return IsTestGameStarted = problem is null;
    }

    /// <summary>
    /// The order matters: multipliers, decks and colours must be in place before specials and
    /// units, which look up their hero by the token's colour.
    /// </summary>
    public static void ApplyModifiers(Gameplay game)
    {
        listOfAbils.Clear();
        ApplyHeroes(game.playerBot, setup.MultipliersBottom, setup.AbilsBottom);
        ApplyHeroes(game.playerTop, setup.MultipliersTop, setup.AbilsTop);
        (game.playerBot.AvatarId, game.playerTop.AvatarId) = (setup.AvatarIDBottom, setup.AvatarIDTop);
        game.playerTop.DisplayName = "TEST GAME";
        game.turnNumber = StartingTurn;

        var fight = game.tankFight;
        (fight.MaxHPBottom, fight.BottomHP) = (setup.BaseHpBottomMax, setup.BaseHpBottom);
        (fight.MaxHPTop, fight.TopHP) = (setup.BaseHpTopMax, setup.BaseHpTop);
        ApplyBaseEffects(game, setup.BaseEffectsBottom, isBottom: true);
        ApplyBaseEffects(game, setup.BaseEffectsTop, isBottom: false);

        // ColorAt returns null for a cell beyond the end of InitialBoard, and that token keeps its
        // dealt colour.
        foreach (var token in game.Tokens(RowRange.All))
            token.color = setup.ColorAt(token.column, token.row) ?? token.color;
        // Written cells count from 1 and the game's from 0, so column 1, row 1 is game[0, 0].
        foreach (var special in setup.Specials)
            ApplySpecial(special, game[special.column - 1, special.row - 1]);
        foreach (var unit in setup.Tanks)
            ApplyTank(unit, game[unit.column - 1, unit.row - 1]);
    }

    static string? ReadSetup()
    {
        try
        {
            // A missing file is no error: the battle then starts from TestBattle's defaults.
            setup = File.Exists(SetupFile) ? TestBattle.Parse(File.ReadAllText(SetupFile)) : new();
            return setup.CheckAll().FirstOrDefault();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    static void ApplyHeroes(PlayerConfig side, int[] multipliers, AbilitiesEnum[] abilities)
    {
        for (int color = 0; color < GameConfig.ColorsCount; color++)
        {
            // Zero counts as forced. With ForceMultiplier at -1 and multipliers [2, 3, 1, 1],
            // colour 1 gets 3.
            side.heroMultipliers[color] = setup.ForceMultiplier >= 0 ? setup.ForceMultiplier : multipliers[color];
            if (setup.ForceAbils)
                listOfAbils.Add(side.abilities[color] = abilities[color]);
        }
    }

    static void ApplyBaseEffects(Gameplay game, BaseModifiers[] modifiers, bool isBottom)
    {
        foreach (var (ability, usages, power) in modifiers)
        {
            // Not null here, because CheckAll turns away abilities for which no base effect can be
            // created.
            var effect = AbilityDeserializeHelper.CreateBaseEffect(ability)!;
            effect.Init(game, ability, power, usages);
            game.tankFight.AddBaseEffect(effect, isBottom);
            listOfAbils.Add(ability);
        }
    }

    static void ApplySpecial(SpecialModifier special, TokenData token)
    {
        token.isSpecial = true;
        token.specialPower = PowerOf(special, token);
        token.specialAbility =
            special.forceSpecialAbility == AbilitiesEnum.None
                ? OwnerOf(token).abilities[token.color]
                : special.forceSpecialAbility;
        listOfAbils.Add(token.specialAbility);
    }

    static void ApplyTank(TankModifier unit, TokenData token)
    {
        // Specials are applied first, so a unit written for the same cell is skipped.
        if (token.isSpecial)
            return;
        (token.isTank, token.healthPoints, token.armor) = (true, unit.HP, unit.armor);
        // Set before the effects are added, as each of them is initialised with this power.
        token.specialPower = PowerOf(unit, token);
        // Only an empty list clears the token's effects; a list holding just None neither clears
        // nor adds any.
        if (unit.tokenEffects is [])
            token.CleanEffects();
        foreach (var ability in unit.Effects)
        {
            var effect = AbilityDeserializeHelper.CreateTokenEffect(ability)!;
            effect.Init(unit.usagesLeft, token, token.specialPower, ability);
            token.AddEffect(effect, TokenData.SameEffectAction.Add);
            listOfAbils.Add(ability);
        }
    }

    static PlayerConfig OwnerOf(TokenData token) => token.game.Player(token.game.IsBottomRow(token));

    /// <summary>
    /// A forced power of 3 gives 3; at 0 or below, the multiplier of the owner's hero for the
    /// token's colour is used.
    /// </summary>
    static int PowerOf(CellModifier modifier, TokenData token) =>
        modifier.forceAbilPower > 0 ? modifier.forceAbilPower : OwnerOf(token).heroMultipliers[token.color];
}
