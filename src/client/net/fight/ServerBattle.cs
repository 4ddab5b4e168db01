namespace Velmora.Client;

/// <summary>The battle as the server has it.</summary>
sealed record ServerBattle(OngoingFightStatus Status, FightData Fight, byte[] Snapshot);
