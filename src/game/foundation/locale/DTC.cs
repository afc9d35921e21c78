using System;

namespace Zenthra.Foundation.Locale;

/// <summary>The Unix epoch as a UTC and as a local date-time.</summary>
public static class DTC
{
    public static readonly DateTime UnixDateTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime LocalDateTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);
}
