/*
 * Builds one holder object with the session, wallet and input components and hands them out
 * through static getters. Initialization may log in at once, depending on the settings; otherwise
 * the first getter does it through EnsureLayer. Each new login destroys the previous holder and
 * replaces all three components, so fetch them again rather than keep references.
 */
using static Core.UserSessionSettings;

namespace Core;

/// <summary>Owns the user layer: the object that carries the session, the wallet and the touch input.</summary>
public static class User
{
    private static UserSessionSettings? settings;
    private static SceneObject? userHolder;
    private static UserSession? userSession;
    private static UserData? userData;
    private static UserInput? userInput;

    /// <summary>Runs once, before the first scene loads.</summary>
    public static void Initialization()
    {
        settings = LoadSessionSettings();
        if (settings.autoLoggingSettings == AutoLoggingSettings.logAtApplicationLoaded)
            LogNewUserSession();
    }

    public static UserSessionSettings LoadSessionSettings() => Assets.Load<UserSessionSettings>(AssetPath)!;

    public static void LogNewUserSession()
    {
        // A getter may arrive here before Initialization has loaded the settings.
        settings ??= LoadSessionSettings();
        if (userHolder != null)
            userHolder.Destroy();

        userHolder = new SceneObject("User Layer");
        userHolder.Transform.SiblingIndex = 0;
        userSession = userHolder.Add(new UserSession());
        userData = userHolder.Add(new UserData());
        userInput = userHolder.Add(new UserInput());
        // Started last, so that getters called from within it find all three components already
        // assigned.
        userSession.StartSession();

        if (settings.autoSessionLogout == AutoSessionLogout.never)
            userHolder.KeepAcrossScenes();
    }

    public static UserSession GetSession()
    {
        EnsureLayer();
        return userSession!;
    }

    public static UserData GetData()
    {
        EnsureLayer();
        return userData!;
    }

    public static UserInput GetInput()
    {
        EnsureLayer();
        return userInput!;
    }

    private static void EnsureLayer()
    {
        // Testing the session is enough, as a login assigns all three components together.
        if (userSession == null)
            LogNewUserSession();
    }
}
