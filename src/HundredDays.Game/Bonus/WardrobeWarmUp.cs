using HundredDays.Engine.Scene;
using HundredDays.Game.Art;

namespace HundredDays.Game.Bonus;

/// <summary>
/// Draws the wardrobe's small pictures on a worker thread a few seconds into the game, so that the
/// first opening of a list does not stall a frame while 24 pictures are painted (about 0.7 s of
/// drawing). A list opened sooner simply draws what is still missing itself.
/// </summary>
public sealed class WardrobeWarmUp : Component
{
    public const float DelaySeconds = 3f;

    public GameArt? art;

    protected override void Start() => Invoke(Warm, DelaySeconds);

    private void Warm()
    {
        if (art is not { } pictures)
        {
            return;
        }

        _ = Task.Run(() =>
        {
            for (var id = 1; id <= GameArt.ClothingCount; id++)
            {
                _ = pictures.ClothingThumbnail(id).Image;
            }

            for (var id = 1; id <= GameArt.SceneCount; id++)
            {
                _ = pictures.SceneThumbnail(id).Image;
            }
        });
    }
}
