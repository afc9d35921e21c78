namespace Zenthra.Foundation.Store;

/// <summary>How a module's table is stored: plain, under the common key, or under the per-user key.</summary>
public enum EncryptType
{
    None = 0,
    Common = 1,
    Private = 2,
}
