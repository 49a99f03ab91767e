namespace ZuEngine.UI;

/// <summary>Reaches the rectangle of something that is known to lie on a canvas.</summary>
public static class UIRectAccess
{
    extension(Entity entity)
    {
        public UIRect rect => (UIRect)entity.transform;
    }

    extension(Component component)
    {
        public UIRect rect => (UIRect)component.transform;
    }
}
