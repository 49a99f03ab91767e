/*
 * Casts a ray through the pointer on a left click and toggles the book whose tagged collider it
 * hits. Setting the book's state plays the matching clip, and a box collider is then resized to
 * suit, except on books that flip pages.
 */
namespace Thornwick;

/// <summary>Goes beside a camera, and opens or closes the book that is clicked.</summary>
public sealed class BookOpenClose : Behaviour
{
    public const string BookTag = "Book";
    public const string FlipForwards = "Page Flip Forwards", FlipBackwards = "Page Flip Backwards";

    Camera camera = null!;

    protected override void FirstTick() => camera = Get<Camera>();

    protected override void Tick()
    {
        if (!Input.WasPressed(Key.MouseLeft)) return;

        var ray = camera.RayThroughScreen(Input.pointer);
        if (Physics.CastRay(ray.origin, ray.direction, out var hit, float.PositiveInfinity, LayerMask.all)
            && hit.collider.entity.tag == BookTag && hit.collider.Find<BookAnimator>() is { } book)
        {
            Toggle(book, hit.collider as BoxCollider);
        }
    }

    static void Toggle(BookAnimator book, BoxCollider? box)
    {
        if (book.state is not (BookAnimator.Untouched or BookAnimator.Open or BookAnimator.Closed)) return;

        // An untouched book counts as closed, so states 0 and 2 lead to 1, and 1 leads to 2.
        bool wasOpen = book.state == BookAnimator.Open;
        book.state = wasOpen ? BookAnimator.Closed : BookAnimator.Open;
        if (box == null || book.controllerName is FlipForwards or FlipBackwards) return;

        // Keeps the box's lower X edge in place: width 4 at centre 0 opens to width 8 at centre 2,
        // still starting at -2, and closing reverses this exactly.
        float coverWidth = wasOpen ? box.size.X / 2 : box.size.X;
        box.size = box.size with { X = wasOpen ? coverWidth : 2 * coverWidth };
        box.center += Vector3.right * (wasOpen ? -coverWidth / 2 : coverWidth / 2);
    }
}
