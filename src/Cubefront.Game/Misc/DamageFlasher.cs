using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// A bot's hit flash: its parts turn plain red for <see cref="flashDuration"/> after each hit and
/// then get their own materials back. Flashes that overlap each restore the materials when they
/// end, so a second hit within the flash does not lengthen the red. The red materials are made
/// once and kept for every flash, so a hit costs no allocation.
/// </summary>
public sealed class DamageFlasher : Behaviour
{
    public static readonly Color FlashColour = new(1, 0, 0, 1);

    /// <summary>The parts of the figure that turn red.</summary>
    public MeshRenderer[] renderers = [];

    /// <summary>Seconds of red.</summary>
    public float flashDuration = 0.1f;

    private Material[][] originalMaterials = [];
    private Material[][] redMaterials = [];

    // When each running flash ends, in game time; flashes end in the order they began. Made with
    // room for more hits in a tenth of a second than a crowd of bots deals, so that hits never grow it.
    private readonly Queue<double> flashEnds = new(16);
    private bool started;

    /// <summary>Whether a flash is running (the parts may already have their own materials back).</summary>
    public bool IsFlashing => flashEnds.Count > 0;

    protected override void Start()
    {
        originalMaterials = new Material[renderers.Length][];
        redMaterials = new Material[renderers.Length][];
        var red = new Material(Material.StandardShader) { Name = "Hit Flash", Color = FlashColour };
        for (int i = 0; i < renderers.Length; i++)
        {
            originalMaterials[i] = renderers[i].Materials;
            redMaterials[i] = new Material[originalMaterials[i].Length];
            Array.Fill(redMaterials[i], red);
        }
        started = true;
    }

    /// <summary>Starts one red flash; one already running goes on.</summary>
    public void Flash()
    {
        // A hit before the flasher has started (its bot's first frame) has no kept materials to come back to.
        if (!started) return;
        // Flashes already over end first, so the list of running ones never outgrows the hits of a tenth of a second.
        EndFlashesDue();
        for (int i = 0; i < renderers.Length; i++) renderers[i].UseMaterials(redMaterials[i]);
        flashEnds.Enqueue(Time.GameTime + (double)flashDuration);
    }

    protected override void Update() => EndFlashesDue();

    private void EndFlashesDue()
    {
        if (flashEnds.Count == 0) return;
        double now = Time.GameTime;
        while (flashEnds.Count > 0 && flashEnds.Peek() <= now)
        {
            flashEnds.Dequeue();
            for (int i = 0; i < renderers.Length; i++) renderers[i].UseMaterials(originalMaterials[i]);
        }
    }
}
