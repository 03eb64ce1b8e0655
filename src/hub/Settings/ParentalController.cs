namespace Playroom.Hub;

/// <summary>The parents' area: a year of birth typed on a digit pad opens the information panel.</summary>
public sealed class ParentalController : LinkPanel
{
    public const float CloseSeconds = 0.2f;
    public const string CloseTrigger = "CloseTrigger";
    public const int YearDigits = 4;

    /// <summary>Shows the typed digits.</summary>
    public required Label solution;

    /// <summary>The digit pad.</summary>
    public required Node numeros;
    public required Node info;

    /// <summary>The column of the information panel.</summary>
    public Layout? hlg;

    public bool isAdult { get; private set; }

    /// <summary>The digit pad is up: the digit keys type the year, as its buttons do.</summary>
    public bool TakesDigits => numeros.IsLive && !isAdult;

    Animator _animNumeros => numeros.Get<Animator>()!;
    Animator _animInfo => info.Get<Animator>()!;

    public void PutChar(int i)
    {
        // The pad can still be tapped while it closes, and a fifth digit would undo the answer.
        if (solution.Text.Length >= YearDigits)
            return;
        solution.Text += i;
        CheckSolution();
    }

    public void CheckSolution()
    {
        var typed = solution.Text.Replace(" ", "");
        if (!int.TryParse(typed, out var year))
            return;
        // The year on the parent's own calendar: around New Year the UTC year may be another.
        if (Stage.Device.LocalNow.Year - year is >= 18 and <= 100)
        {
            isAdult = true;
            _animNumeros.SetTrigger(CloseTrigger);
            info.Active = true;
            StartRoutine(RefreshLayout());
        }
        else if (typed.Length >= YearDigits)
            CloseNumeros();
    }

    public void CloseNumeros() => Close(_animNumeros);

    public void CloseInfo() => Close(_animInfo);

    public void CloseFromBackground() => Close(info.Active ? _animInfo : _animNumeros);

    protected override void OnEnable()
    {
        solution.Text = "";
        hlg?.Node.Position = Vector2.Zero;
        (numeros.Active, info.Active) = (!isAdult, isAdult);
        StartRoutine(RefreshLayout());
    }

    /// <summary>It acts only on input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (Stage.Input.BackPressed)
            CloseFromBackground();
        if (!TakesDigits)
            return;
        for (var digit = 0; digit <= 9; digit++)
            if (Stage.Input.WentDown(Key.Digit0 + digit))
            {
                Sounds.Click();
                PutChar(digit);
            }
    }

    protected override void OnDisable()
    {
        isAdult = false;
        CancelDelayedCalls();
    }

    void Close(Animator panel)
    {
        panel.SetTrigger(CloseTrigger);
        After(CloseSeconds, Disable);
    }

    IEnumerable<Wait> RefreshLayout()
    {
        yield return Wait.EndOfFrame;
        hlg?.Enabled = false;
        yield return Wait.EndOfFrame;
        hlg?.Enabled = true;
    }
}
