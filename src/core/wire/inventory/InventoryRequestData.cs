namespace Velmora;

/// <summary>What must be remembered of a request in order to fetch and explain its reply later.</summary>
/// <param name="ExceptionParams">Fill the placeholders of a refusal's message.</param>
public readonly record struct InventoryRequestData(
    int RequestId,
    InventoryResponseCallback Operation,
    object[] ExceptionParams
);
