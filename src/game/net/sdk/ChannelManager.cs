/*
 * Gives the game a single channel object whose concrete type is ChannelManagerImpl, made by the
 * first read of Instance and kept across scenes. Callers start services through the abstract Init
 * methods and subscribe to the events; the implementation reports back through the protected raise
 * methods. The two analytics flags are static, so they can be read without making the object.
 * Destroying the object also bars a new one, until the reset callback handed to ProcessInstances
 * clears that mark.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Zenthra.Engine.Objects;

namespace Zenthra.Net.Sdk;

/// <summary>
/// The one front to the services tied to the distribution channel: attribution and deep links, analytics and crash
/// reports, push and sign-in hooks, and the exit confirmation.
/// </summary>
public abstract class ChannelManager : Component
{
    /// <summary>
    /// Holds 0 or 1 behind isStatSDKStarted; the volatile access lets a thread other than the
    /// writer see the new value.
    /// </summary>
    private static int statStarted;
    private static int statInited;
    private static ChannelManager? m_instance;
    private static bool m_destroyed;

    /// <summary>
    /// The callback puts every static field back to its starting value; without it a destroyed mark
    /// or a set analytics flag would carry over, and InitStatSDK would return at once.
    /// </summary>
    static ChannelManager() =>
        Zenthra.Foundation.ProcessInstances.made(() =>
        {
            m_instance = null;
            m_destroyed = false;
            isStatSDKStarted = false;
            isStatSDKInited = false;
        });

    /// <summary>Set once the analytics start has finished, whether it worked or not.</summary>
    public static bool isStatSDKStarted
    {
        get => Volatile.Read(ref statStarted) != 0;
        protected set => Volatile.Write(ref statStarted, value ? 1 : 0);
    }

    /// <summary>Analytics events and the analytics user id go out only while this holds.</summary>
    public static bool isStatSDKInited
    {
        get => Volatile.Read(ref statInited) != 0;
        protected set => Volatile.Write(ref statInited, value ? 1 : 0);
    }

    /// <summary>
    /// ChannelManagerImpl sets both analytics flags first and then posts this to the main thread
    /// queue, once per start. A late subscriber hears nothing, so check isStatSDKInited as well.
    /// </summary>
    public event Action? sdkInitedEvent;
    public event Action<object?, string>? attributionOnDeepLinkReceived;
    public event Action<string>? attributionOnConversionDataSuccess;
    public event Action<string>? attributionOnConversionDataFail;
    public event Action<string>? attributionOnAppOpenAttribution;
    public event Action<string>? attributionOnAppOpenAttributionFailure;

    /// <summary>Made on first use on the object "GameChannel"; none once it was destroyed.</summary>
    public static ChannelManager? Instance
    {
        get
        {
            // The destroyed mark keeps a late read during shutdown from building a second holder;
            // such callers get null and must handle it.
            if (m_instance == null && !m_destroyed)
            {
                GameObject holder = new("GameChannel");
                holder.KeepAcrossScenes();
                m_instance = holder.AddComponent<ChannelManagerImpl>();
            }
            return m_instance;
        }
    }

    public abstract List<string> GetSupportedThirdType();

    public abstract void InitAttribution();

    public abstract void InitStatSDK();

    public abstract void InitPushSDK();

    public abstract void InitOrActiviteAccountSDK();

    /// <summary>
    /// May be null, as it is in ChannelManagerImpl, so callers need a picture of their own.
    /// </summary>
    public abstract string? GetHeadImageUrl();

    public abstract void TestLogin();

    public abstract bool Login(int platform);

    public abstract void OnLoginSuccessful(string parameter);

    public abstract void OnLoginFail(string parameter);

    public abstract void SendRoleInfo(string service, string role, string grade);

    public abstract void OnSendRoleInfoSuccessful(string parameter);

    public abstract void OnSendRoleInfoFail(string parameter);

    public abstract void ExitGame();

    protected override void OnDestroy()
    {
        sdkInitedEvent = null;
        m_instance = null;
        m_destroyed = true;
    }

    /// <summary>
    /// C# lets only the declaring class invoke an event, so subclasses go through these raise
    /// methods; with no subscriber they do nothing.
    /// </summary>
    protected void raiseSdkInited() => sdkInitedEvent?.Invoke();

    protected void raiseDeepLink(object? sender, string response) =>
        attributionOnDeepLinkReceived?.Invoke(sender, response);

    protected void raiseConversionDataSuccess(string text) =>
        attributionOnConversionDataSuccess?.Invoke(text);

    protected void raiseConversionDataFail(string text) =>
        attributionOnConversionDataFail?.Invoke(text);

    protected void raiseAppOpenAttribution(string text) =>
        attributionOnAppOpenAttribution?.Invoke(text);

    protected void raiseAppOpenAttributionFailure(string text) =>
        attributionOnAppOpenAttributionFailure?.Invoke(text);
}
