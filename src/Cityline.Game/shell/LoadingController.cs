using Cityline.Engine.UI;

namespace Cityline.Game.Shell;

/// <summary>Fills a loading bar to full over <see cref="TimeDuration"/> real seconds while enabled; disabling stops it and empties the bar.</summary>
public sealed class LoadingController : Behaviour
{
    public int TimeDuration = 3;
    public Image? image;
    public Tween tweener;

    protected override void OnEnable()
    {
        if (image is null) return;
        tweener = Tween.Float(image, image.FillAmount, 1f, TimeDuration, static (target, value) => ((Image)target).FillAmount = value).Unscaled();
    }

    protected override void OnDisable()
    {
        tweener.Kill();
        if (image is not null) image.FillAmount = 0f;
    }
}
