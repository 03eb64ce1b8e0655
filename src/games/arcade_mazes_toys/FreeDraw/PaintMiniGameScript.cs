/*
 * Runs a finger-painting board whose drawing is split between a baked surface and live strokes
 * above it. Each update reads the pointer: a press on the paper adds a trail under target, further
 * moves extend it, and lifting ends it. Trails reach the surface in two ways: the oldest dabs when
 * too many are live, and everything at the end of a frame after Clean. The tool buttons only set
 * fields, which the next stroke reads when it begins.
 */
using Vornakit;

namespace Playroom.Games.FreeDraw;

/// <summary>The painting toy. Strokes are live effects over the picture until they are baked into it.</summary>
public sealed class PaintMiniGameScript : Toy
{
    public const string Drawing_Layers = "Drawing";
    public const string NotPaintable = "NotPaintable";

    /// <summary>Past this many live dabs the oldest go into the picture, so that endless scribbling stays smooth.</summary>
    public const int MostLiveDabs = 240;

    /// <summary>
    /// Seconds that must have passed since the last bake before lifting the finger causes another.
    /// </summary>
    const float cleanTime = 5;

    /// <summary>The parent of the live strokes. It lies exactly over the picture.</summary>
    public required Node target;
    public required Surface paintableSpriteRenderer;
    public required IReadOnlyList<Picture> spriteList;
    public required Image plantillaImg;
    /// <summary>
    /// Indexed by selectedBrush; a number outside the list paints nothing.
    /// </summary>
    public required IReadOnlyList<Func<BrushTrail>> instTrails;
    public required IReadOnlyList<Color> coloresSelector;
    public required Animator brushSizePanel;
    public required AudioClip lapizLoop;
    public required AudioClip buttonSound;
    public Node? menuSelectorDeParticulas;

    public int platillaPointer;
    public int selectedBrush;
    public float BrushSize = 0.1f;
    public Color color;
    public bool panelOpen;

    /// <summary>
    /// The newest stroke, kept after the finger lifts and null once baked.
    /// </summary>
    BrushTrail? lastTrail;
    AudioSource? spray;
    float lastCleanTime;
    /// <summary>
    /// True while no stroke is under way.
    /// </summary>
    bool firstClick = true;
    bool paintable = true;

    public static PaintMiniGameScript? Instance => Stage.Current.Instance<PaintMiniGameScript>();

    /// <summary>The brush, its size or the colour has been chosen.</summary>
    public event Action? ToolChanged;

    public void ChangeBrush(int brush)
    {
        Sounds.Play(buttonSound);
        selectedBrush = brush;
        ToolChanged?.Invoke();
    }

    public void ChangeColor(int index)
    {
        color = coloresSelector[index];
        Clean();
        ToolChanged?.Invoke();
    }

    public void SetBrushSize(float size)
    {
        Sounds.Play(buttonSound);
        (BrushSize, panelOpen) = (size, false);
        brushSizePanel.SetTrigger("disable");
        ToolChanged?.Invoke();
    }

    public void OpenSetBrushPanel()
    {
        Sounds.Play(buttonSound);
        brushSizePanel.SetTrigger(panelOpen ? "disable" : "spawn");
        panelOpen = !panelOpen;
    }

    public void ChangeDrawing()
    {
        Sounds.Play(buttonSound);
        // Wraps round: with 3 pictures, index 2 is followed by 0. The list must not be empty.
        ShowOutline((platillaPointer + 1) % spriteList.Count);
        ResetImage();
    }

    public void ResetImage()
    {
        // Both halves of the drawing must go, or live strokes would stay on the white paper.
        target.DestroyChildren();
        paintableSpriteRenderer.Clear(Color.White);
    }

    public void OpenParticlesMenu()
    {
        paintable = false;
        menuSelectorDeParticulas?.Active = true;
    }

    public void CloseParticlesMenu()
    {
        menuSelectorDeParticulas?.Active = false;
        paintable = true;
    }

    /// <summary>Bakes the live strokes into the picture at the end of the frame.</summary>
    public void Clean()
    {
        // Drops a bake still waiting, so several calls in one frame bake once. It would stop other
        // routines of this behaviour too.
        StopRoutines();
        StartRoutine(Bake());
    }

    public override void LoadMainMenu()
    {
        AudioManager.Instance.StopAllSounds();
        AdsManager.Instance?.DestroyBanner();
        AdsManager.Instance?.ShowInterstitialAd();
        Stage.Scenes.Load(HubScenes.MainMenu);
    }

    protected override void Register()
    {
        // A second copy leaves the first one registered, and OnCreate then destroys the copy.
        if (Instance == null)
            base.Register();
    }

    protected override void OnCreate()
    {
        if (Instance != this)
            Node.Destroy();
    }

    protected override void OnStart()
    {
        ShowOutline(Stage.Random.Range(0, spriteList.Count));
        ResetImage();
        PlayMusic();
        ShowBanner();
        Stage.Audio.Prepare(lapizLoop);
    }

    /// <summary>It paints where the finger is, which is input.</summary>
    protected override float UpdateDueIn => float.PositiveInfinity;

    protected override void UpdateGame()
    {
        var pointer = Stage.Input.Pointer;
        // Comes before the paintable check, so a stroke also ends, and its sound stops, while the
        // menu is open.
        if (!pointer.IsDown && !firstClick)
            EndStroke();
        if (!pointer.IsDown || !paintable)
            return;
        if (pointer.HitTest(pointer.Position) is not { Layer: Drawing_Layers, Tag: not NotPaintable })
        {
            // Coming back onto the paper then starts afresh instead of drawing a line across the
            // gap.
            lastTrail?.Lift();
            return;
        }
        if (firstClick)
            BeginStroke();
        lastTrail?.MoveTo(target.ToLocal(pointer.Position));
        DryOldPaint();
    }

    void BeginStroke()
    {
        if (spray is not { IsPlaying: true })
            spray = AudioManager.Instance.PlayLoopingSound(lapizLoop);
        // Set even when no trail is made, so that EndStroke still runs and stops the loop.
        firstClick = false;
        lastTrail = instTrails.ElementAtOrDefault(selectedBrush)?.Invoke();
        if (lastTrail == null)
            return;
        // Colour and scale must be set before the first MoveTo, because each dab stores them as it
        // is laid. At 0.1 the paint brush's width of 170 becomes 17.
        lastTrail.Color = color;
        if (selectedBrush == 0)
            lastTrail.Scale = BrushSize;
        target.Add(lastTrail);
    }

    void EndStroke()
    {
        AudioManager.Instance.StopSound(spray);
        firstClick = true;
        // After a bake at 10 seconds, lifting at 14 leaves the strokes live and lifting at 16
        // bakes them.
        if (Now - lastCleanTime > cleanTime)
            Clean();
    }

    IEnumerable<Wait> Bake()
    {
        yield return Wait.EndOfFrame;
        // Drying has to come before the children are destroyed, since it paints from their dabs.
        foreach (var trail in target.All<BrushTrail>())
            trail.Dry(paintableSpriteRenderer);
        target.DestroyChildren();
        (lastTrail, lastCleanTime) = (null, Now);
    }

    void DryOldPaint()
    {
        var live = 0;
        // The cast requires that target holds nothing but trails.
        for (var i = 0; i < target.Children.Count; i++)
            live += ((BrushTrail)target.Children[i]).LiveDabs;
        // Finished trails dry whole, while the current one keeps its newest 80 dabs. With 100 old
        // dabs and 141 current ones, the 100 and the first 61 are baked.
        if (live > MostLiveDabs)
            foreach (var trail in target.All<BrushTrail>())
                trail.Dry(paintableSpriteRenderer, keep: trail == lastTrail ? MostLiveDabs / 3 : 0);
    }

    void ShowOutline(int index)
    {
        // Also stores the index, from which ChangeDrawing steps on.
        plantillaImg.Picture = spriteList[platillaPointer = index];
        plantillaImg.Repaint();
        plantillaImg.Animate("turn").PopIn();
    }
}
