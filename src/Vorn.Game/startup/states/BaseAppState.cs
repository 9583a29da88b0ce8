namespace Vorn.Initialization;

/// <summary>A state of the whole application. The lobby is the only one.</summary>
public abstract class BaseAppState : BaseState;

/// <summary>A state of the machine inside an application state.</summary>
public abstract class SubAppState : BaseState;

/// <summary>A place in the lobby. One object serves every visit.</summary>
public abstract class SubLobbyState : SubAppState;
