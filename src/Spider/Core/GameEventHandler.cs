namespace Spider.Core;

/// <summary>A subscriber of the event bus: the event and its loosely typed arguments.</summary>
public delegate void GameEventHandler(GameEvent gameEvent, object[] args);
