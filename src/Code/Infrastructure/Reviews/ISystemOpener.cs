namespace Code.Infrastructure.Reviews;

/// <summary>Hands an address to the system (the browser, the mail application).</summary>
public interface ISystemOpener
{
    /// <summary>Opens <paramref name="address"/>, passed on whole as one argument; false when it was refused
    /// or the system could not open it.</summary>
    bool Open(string address);
}
