using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// Builds the strip from the wheel's reward table (two copies side by side, so it wraps without a
/// gap), runs a turn, ticks the pins as tile edges pass the pointer, and pays the tile the strip
/// stops on.
/// </summary>
public sealed class SpinScroller : Component
{
    public const int TickVoices = 5;
    /// <summary>How long a pin stays lit after an edge brushed it.</summary>
    public const float PinLitSeconds = 0.06f;

    public static SpinScroller? Instance => ClassWide.Live<SpinScroller>() ?? Runtime.Current?.FindFirst<SpinScroller>(includeInactive: true);

    /// <summary>The sparkle shown while a prize is paid.</summary>
    public SceneObject? particleAnim;
    public ListAnimator? listAnim;
    public AudioClip? pointHitSound;
    /// <summary>The first copy's parent; the second copy hangs beside it under <see cref="listAnim"/>.</summary>
    public SceneObject? chunksParent;
    /// <summary>Builds one tile.</summary>
    public Template? tileTemplate;
    /// <summary>The width of one tile.</summary>
    public float unitXSize = 6.8f;
    /// <summary>Where the pointer stands, in the strip parent's frame.</summary>
    public float pointerX;
    public PointCollider[] pins = Array.Empty<PointCollider>();

    public bool spinning;
    public AudioSource[] audSource = Array.Empty<AudioSource>();
    public ChunkSlice[] chunkSlices = Array.Empty<ChunkSlice>();
    public SceneObject? obj2;
    /// <summary>The tile under the pointer now: the one a stopped strip pays.</summary>
    public ChunkSlice? currentReward;

    int underPointer = -1;
    float pinLit;

    int Tiles => chunkSlices.Length;

    protected override void OnCreate()
    {
        ClassWide.Claim(this);
        audSource = new AudioSource[TickVoices];
        for (int i = 0; i < TickVoices; i++) audSource[i] = Owner.Add<AudioSource>(a => { a.PlayOnEnable = false; a.Loop = false; });
        BuildStrip();
        particleAnim?.Hide();
    }

    void BuildStrip()
    {
        var items = Config.Instance?.rewarItem ?? Array.Empty<RewardItem>();
        if (chunksParent is null || listAnim is null || tileTemplate is null) return;
        int n = items.Length;
        chunkSlices = new ChunkSlice[n];
        for (int i = 0; i < n; i++) chunkSlices[i] = MakeTile(chunksParent, i, items[i]);
        listAnim.tileSizeX = StripGeometry.Length(unitXSize, n);
        obj2 = new SceneObject("Strip copy");
        // Laid out like the first copy (a rect of its own, or the layout would ignore its place).
        if (chunksParent.Get<UiRect>() is { } rect)
            obj2.Add<UiRect>(r => (r.AnchorMin, r.AnchorMax, r.Pivot, r.Size) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Size));
        obj2.Transform.SetParent(listAnim.Transform, keepWorldPose: false);
        obj2.Transform.LocalPosition = chunksParent.Transform.LocalPosition with { X = listAnim.tileSizeX };
        for (int i = 0; i < n; i++) MakeTile(obj2, i, items[i]);
        underPointer = StripGeometry.TileAt(unitXSize, n, 0f, pointerX);
        currentReward = underPointer >= 0 ? chunkSlices[underPointer] : null;
    }

    ChunkSlice MakeTile(SceneObject parent, int index, RewardItem item)
    {
        var o = tileTemplate!.Build();
        o.Name = $"Cunk Value {index}";
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var tile = o.Get<ChunkSlice>() ?? throw new InvalidOperationException($"the wheel's tile template {tileTemplate.Name} has no ChunkSlice");
        tile.SetValues(item, StripGeometry.TileCentre(unitXSize, Tiles, index));
        return tile;
    }

    public void StartSpin()
    {
        spinning = true;
        listAnim?.StartSpin(Tiles, unitXSize, Config.Instance?.speed ?? 0);
    }

    /// <summary>Each step of the strip: a tile edge that crossed the pointer ticks and lights the pins.</summary>
    public void Moved(float offset)
    {
        int now = StripGeometry.TileAt(unitXSize, Tiles, offset, pointerX);
        if (now != underPointer)
        {
            underPointer = now;
            currentReward = now >= 0 ? chunkSlices[now] : null;
            foreach (var pin in pins) HitStart(pin);
        }
    }

    protected override void OnFrame()
    {
        if (pinLit <= 0f) return;
        pinLit -= Time.Delta;
        if (pinLit <= 0f) foreach (var pin in pins) HitEnd(pin);
    }

    public void HitStart(PointCollider pin)
    {
        if (pin == pins[0]) PlayHitClip();
        pin.ShowSprite(1);
        pinLit = PinLitSeconds;
    }

    public void HitEnd(PointCollider pin) => pin.ShowSprite(0);

    /// <summary>The tick, on the first free voice; with all five busy it is left out.</summary>
    public void PlayHitClip()
    {
        if (pointHitSound is null) return;
        foreach (var voice in audSource)
        {
            if (voice.IsPlaying) continue;
            voice.Clip = pointHitSound;
            voice.Play();
            return;
        }
    }

    /// <summary>The strip has stopped: the tile under the pointer pays, and its win animation plays.</summary>
    public void RewardPlayer()
    {
        spinning = false;
        if (currentReward is not { } tile || UIManager.Instance is not { } wheel)
        {
            UIManager.Instance?.SpinCompleted();
            return;
        }
        wheel.Pay(tile.rewardType, tile.rewardC);
        if (tile.rewardType != RewardType.tryAgain) particleAnim?.Show();
        tile.endRewardObj?.PlayAnim(tile.rewardType == RewardType.Coin);
        if (tile.endRewardObj is null) wheel.SpinCompleted();
    }
}
