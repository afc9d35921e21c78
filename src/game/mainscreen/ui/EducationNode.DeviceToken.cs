using Zenthra.MainScreen;
using Zenthra.Net.Http;

namespace Zenthra.UI.EducationUI;

// The push token's upload. Push registration belongs to the platform, which hands no token over here, so these only
// keep their state for when an upload is answered.
public partial class EducationNode
{
    public string? deviceToken { get; set; }

    public DeviceTokenRequestStatus deviceTokenRequestStatus { get; set; } =
        DeviceTokenRequestStatus.Getting;

    public float curDeviceTokenGettingDelay { get; set; }

    public float currentDeviceTokeCooldown { get; set; }

    public float deviceTokenGettingDelay => 5f;

    public float deviceTokenCooldown => 60f;

    public void updateNofification(float dt) { }

    public void onDeviceTokenRequestSucc(HttpRequest request) =>
        deviceTokenRequestStatus = DeviceTokenRequestStatus.Done;

    public void onDeviceTokenRequestFail(HttpRequest request)
    {
        currentDeviceTokeCooldown = 0f;
        deviceTokenRequestStatus = DeviceTokenRequestStatus.Cooldown;
    }
}
