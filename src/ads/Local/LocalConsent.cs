/*
 * Runs the consent flow on this computer: Update makes the form available, LoadForm delivers it,
 * and showing it opens a sheet with two choices. The choice is stored in the preferences as 1 or
 * 0, from which Status and IsRefused are read. Status tells whether there is an answer, not which
 * one.
 */
namespace Vornakit.Local;

/// <summary>Asks whether the ads shown may be noted on this computer, and keeps the answer in the preferences.</summary>
public sealed class LocalConsent(HouseAds house) : IConsentSdk
{
    const string AnswerKey = "AdConsent";

    /// <summary>
    /// Lasts as long as this object, unlike the stored answer, so Update is needed again after a
    /// restart before a form is available.
    /// </summary>
    bool isUpdated;

    /// <summary>
    /// A stored answer is checked first, so Status is Obtained even before Update, and for a
    /// refusal too.
    /// </summary>
    public ConsentStatus Status =>
        house.Stage.Preferences.Has(AnswerKey) ? ConsentStatus.Obtained
        : isUpdated ? ConsentStatus.Required
        : ConsentStatus.Unknown;

    public bool IsFormAvailable => isUpdated;

    /// <summary>
    /// With no answer stored the default of 1 applies, so an unasked parent does not count as
    /// having refused.
    /// </summary>
    public static bool IsRefused(Preferences preferences) => preferences.GetInt(AnswerKey, 1) == 0;

    /// <summary>The form speaks to the parent, so the player's age changes nothing.</summary>
    public void Update(bool underAgeOfConsent, Action<AdError?> done) =>
        house.Later(() =>
        {
            // Set before done is called, so a callback that reads Status or IsFormAvailable sees
            // the new state.
            isUpdated = true;
            done(null);
        });

    public void LoadForm(Action<IConsentForm?, AdError?> answer) => house.Later(() => answer(new Form(house), null));

    sealed class Form(HouseAds house) : IConsentForm
    {
        public void Show(Action<AdError?> dismissed)
        {
            // If another sheet is up, dismissed gets the error at once and nothing is stored.
            // Otherwise it gets null after the sheet has closed.
            if (new Sheet(house, () => dismissed(null)).Open() is { } error)
                dismissed(error);
        }
    }

    sealed class Sheet(HouseAds house, Action dismissed) : ModalSheet
    {
        protected override IEnumerable<Node> Build()
        {
            Card.Add(
                new Panel(new(254, 372))
                {
                    Children =
                    [
                        new Disc(Theme.Blue.Lighter(0.7f), 72) { Y = 132, Children = [new Image(Pic.Shield, 48)] },
                        new Label(house.Text("consent.title"), 22, Theme.Ink) { Size = new(224, 32), Y = 74 },
                        new Label(house.Text("consent.body"), 14, Theme.Ink) { Size = new(218, 112), Y = -2 },
                        Choice("consent.allow", Theme.Good, -90, answer: 1),
                        Choice("consent.refuse", Theme.Blue, -144, answer: 0),
                    ],
                }
            );
            return [new Veil(), CardHolder];
        }

        protected override void OnClosed() => dismissed();

        Tile Choice(string code, Color color, float y, int answer) =>
            new(color)
            {
                Name = code,
                Size = new(210, 42),
                Radius = 21,
                Y = y,
                Children = [new Label(house.Text(code), 18, Color.White) { Size = new(186, 32) }],
                Behaviours = [new Button(() => Answer(answer))],
            };

        void Answer(int answer)
        {
            // The buttons stay on screen while the sheet pops out, and a late tap on the other one
            // must not overwrite the answer.
            if (IsClosing)
                return;
            Stage.Preferences.SetInt(AnswerKey, answer);
            Stage.Preferences.Save();
            Close();
        }
    }
}
