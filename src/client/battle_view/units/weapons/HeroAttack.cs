/*
 * Turns one row of the attack table into what a fighting figure needs: its tone, its sounds, its
 * missile template and its weapon. The rows are read once into a static lookup, from which Of
 * hands out one shared instance per look. Tone and sounds are resolved as that instance is built,
 * while the missile template waits until Prepare or CreateWeapon first asks for it.
 */
namespace Velmora.Client;

/// <summary>How a figure fights and sounds: one row of <c>content/art/missiles/attacks.tsv</c>.</summary>
sealed class HeroAttack(HeroLook look, IReadOnlyDictionary<string, string> row)
{
    const string OwnWeapon = "own";
    const string NoMissile = "-";

    /// <summary>
    /// The join keeps only looks that have a row of the same name, so Of throws for a look without
    /// one. Two rows of one name would yield the same key twice, and ToDictionary would throw.
    /// </summary>
    static readonly Dictionary<HeroLook, HeroAttack> known = HeroLook
        .All.Join(BuiltIn.Rows("art/missiles/attacks.tsv"), look => look.Name, row => row["Name"], KeyValuePair.Create)
        .ToDictionary(pair => pair.Key, pair => new HeroAttack(pair.Key, pair.Value));

    public Tone Tone { get; } = Tone.Named(row["Tone"]);

    public string Debris => row["Debris"];

    public SoundClip AttackSound { get; } = Sounds.Named($"attack_{row["Attack"]}");
    public SoundClip HitSound { get; } = Sounds.Named($"hit_{row["Hit"]}");
    public SoundClip SpawnSound { get; } = Sounds.Named($"spawn_{row["Voice"]}");
    public SoundClip DeathSound { get; } = Sounds.Named($"death_{row["Voice"]}");

    float Size => float.Parse(row["Size"]);

    int Count => int.Parse(row["Count"]);

    // All units of a hero share one pool of missiles.
    Template<Projectile> Bullet => field ??= row["Weapon"] == "grenade" ? Missile.Lobbed() : Missile.Straight();

    Missile Missile => new(MissilePicture, Enum.Parse<Flight>(row["Flight"], ignoreCase: true), Size, Tone, Debris);

    /// <summary>
    /// A laser or lightning row gets here only through Prepare, and not at all if its missile is
    /// "-". With "own", the look must have a part called "Weapon".
    /// </summary>
    Sprite MissilePicture =>
        row["Missile"] == OwnWeapon
            ? look.Paint("missile", look.Part("Weapon")!.Drawing)
            : Art.Get($"missiles/{row["Missile"]}", Tone.Name);

    public static HeroAttack Of(HeroLook look) => known[look];

    /// <summary>Gets the model, its missiles and its sounds ready, so that their first use stalls no frame.</summary>
    public void Prepare() =>
        new FxAssets(
            row["Missile"] == NoMissile ? [TankVisual.Of(look)] : [TankVisual.Of(look), Bullet],
            [SpawnSound, AttackSound, HitSound, DeathSound]
        ).Prepare();

    public TankWeapon CreateWeapon(TankVisual bearer) =>
        row["Weapon"] switch
        {
            "bullet" or "grenade" => new TankWeaponBullet(bearer, Bullet, Count),
            "shotgun" => new TankWeaponShotgun(bearer, Bullet, Count),
            "laser" => new TankWeaponLaser(bearer, Size),
            "lightning" => new TankWeaponLightning(bearer, Size),
            var other => throw new FormatException($"The figure \"{look.Name}\" has the unknown weapon \"{other}\"."),
        };
}
