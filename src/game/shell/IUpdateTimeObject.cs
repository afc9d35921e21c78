namespace Zenthra.Shell;

/// <summary>State that follows the server's clock: told the server time, it answers whether it changed and must be saved.</summary>
public interface IUpdateTimeObject
{
    /// <param name="ntpTime">Server Unix time in whole seconds.</param>
    bool updateByNtpTime(int ntpTime);
}
