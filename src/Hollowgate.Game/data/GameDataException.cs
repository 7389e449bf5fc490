namespace Hollowgate.Game.data;

/// <summary>Game data that cannot be used (a broken content file, a refused save key): start-up stops with this one message.</summary>
public sealed class GameDataException(string message) : Exception(message);
