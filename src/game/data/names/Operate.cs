/*
 * Names what a module message asks for, as text both ends of the exchange must spell alike.
 */
namespace Zenthra.Data.Names;

/// <summary>Operation names of module messages.</summary>
public static class Operate
{
    public const string Refresh = "refresh";
    public const string Login = "login";
    public const string Update = "update";
    public const string Delete = "delete";
    public const string Add = "add";
    public const string Get = "get";
    public const string Set = "set";
    /// <summary>
    /// The rank operations carry their own prefix, so they stay distinct from plain get and set.
    /// </summary>
    public const string RankCreate = "rankCreate";
    public const string RankGet = "rankGet";
    public const string RankSet = "rankSet";
}
