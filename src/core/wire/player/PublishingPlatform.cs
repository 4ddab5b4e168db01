namespace Velmora;

/// <summary>Where an account was created. It travels as its number.</summary>
public enum PublishingPlatform
{
    None = 0,
    Google = 100,
    Apple = 200,
    QuickSDK = 300,
}
