namespace Velmora;

/// <summary>The server refused a change of the deck.</summary>
public sealed class InventoryDeckException(string message) : Exception(message);

/// <summary>The server refused a hero's upgrade.</summary>
public sealed class InventoryLevelUpHeroException(string message) : Exception(message);

/// <summary>The server refused to open or hand out a chest.</summary>
public sealed class InventoryChestsException(string message) : Exception(message);

/// <summary>The server refused the base's upgrade.</summary>
public sealed class InventoryLevelUpBaseException(string message) : Exception(message);
