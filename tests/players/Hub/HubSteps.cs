namespace Playroom.Players;

/// <summary>Ways through the hub, for its tests and its tour.</summary>
public static class HubSteps
{
    /// <summary>The menu on its home page, with intro and onboarding behind it.</summary>
    public static Session OpenMenu(SessionOptions? options = null)
    {
        var session = Session.WithHub(options: options);
        session.Stage.Preferences.SetInt(OnboardingController.SeenKey, 1);
        ZQT_GameManager.Instance!.splash = true;
        session.Stage.Scenes.Load(HubScenes.MainMenu);
        session.Wait(1);
        return session;
    }

    public static bool Shows(this Session session, string name) => session.All<Node>().Any(node => node.Name == name);

    /// <summary>Taps nodes by name, one after the other, and lets what each one opens settle.</summary>
    public static void Tap(this Session session, params string[] names)
    {
        foreach (var name in names)
        {
            session.Tap(session.Find(name));
            session.Wait(0.5f);
        }
    }

    public static void TypeYear(this Session session, string digits) =>
        session.Tap([.. digits.Select(digit => $"Digit{digit}")]);

    public static void SetLevel(this Preferences preferences, Game game, int level) =>
        preferences.SetInt($"{ZQT_GameManager.PP_Game}{(int)game}", level);
}
