namespace Zenthra.Net.Http;

/// <summary>The state of a request object.</summary>
public static class HttpStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Send = 2;
    public const int Succ = 3;
    public const int Fail = 4;
}
