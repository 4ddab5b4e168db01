namespace Velmora.Client;

/// <summary>How a missile is turned while it flies.</summary>
enum Flight
{
    Points,
    Spins,
    Upright,
}

/// <summary>How a projectile looks.</summary>
/// <param name="Size">In cells.</param>
/// <param name="Tone">The colour of its glow and its trail.</param>
/// <param name="Debris">The picture in <c>fx</c> that it sheds on its way.</param>
sealed record Missile(Sprite Sprite, Flight Flight, float Size, Tone Tone, string Debris)
{
    /// <summary>One of the pictures in <c>content/art/missiles</c>.</summary>
    public static Missile Of(string picture, Flight flight, float size, Tone tone, string debris = "spark") =>
        new(Art.Get($"missiles/{picture}", tone.Name), flight, size, tone, debris);

    public Template<Projectile> Straight(float speed = CannonForward.UsualSpeed) =>
        new(Sprite.Name, () => new CannonForward(this, speed));

    public Template<Projectile> Lobbed(float seconds = CannonBall.UsualSeconds) =>
        new(Sprite.Name, () => new CannonBall(this, seconds));
}
