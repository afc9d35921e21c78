namespace Zenthra.Data;

/// <summary>One schedule row; its date fields are the server's to read.</summary>
public sealed partial class OpenConfig
{
    public string module => Module;
    public string type => Type;
}
