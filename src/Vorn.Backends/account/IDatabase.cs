namespace Vorn.Backends;

/// <summary>The hosted database: a tree of named nodes.</summary>
public interface IDatabase
{
    /// <summary>The root of the database at an address.</summary>
    IDatabaseNode Open(string url, bool keepOfflineCopy = false);
}

/// <summary>A place in the tree. A leaf is a bool, a long, a double or a string; any other node reads as a dictionary.</summary>
public interface IDatabaseNode
{
    IDatabaseNode Child(string name);

    /// <summary>Null when the node does not exist.</summary>
    Task<object?> GetAsync();

    Task SetAsync(object value);

    Task RemoveAsync();
}
