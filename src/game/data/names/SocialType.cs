/*
 * Names social channels; the text equals CustomInAppEvents.SOCIAL_FACEBOOK.
 */
namespace Zenthra.Data.Names;

/// <summary>Social channels.</summary>
public static class SocialType
{
    public const string SOCIAL_FACEBOOK = "facebook";
}
