namespace Velmora;

/// <summary>A text or an area was asked for that the tables do not hold.</summary>
public sealed class TextingKeyNotFoundException(string message) : Exception(message);

/// <summary>A key has texts, but none in the default language to fill the others from.</summary>
public sealed class TextingNoDefaultTranslation(string message) : Exception(message);
