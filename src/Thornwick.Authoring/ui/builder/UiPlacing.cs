using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>Says how large a piece of a screen is, and where it goes.</summary>
public static class UiPlacing
{
    extension(Entity entity)
    {
        public Entity Size(float side) => entity.Size(side, side);

        public Entity Size(float width, float height) => entity.Width(width).Height(height);

        public Entity Width(float width) => entity.Fixed(0, width);

        public Entity Height(float height) => entity.Fixed(1, height);

        public Entity AtLeast(float width, float height) => entity.Set(e => e.rect.leastSize = new(width, height));

        /// <summary>Takes a share of what the other items of its row or column leave.</summary>
        public Entity Grow(float share = 1) => entity.Set(e => e.rect.growth = share);

        /// <summary>
        /// Pins it to a place of its parent, outside any layout. From an edge, the offsets count inwards.
        /// </summary>
        public Entity Anchor(Place place, float x = 0, float y = 0)
        {
            var point = UpwardPoint(place);
            entity.Float(new(point, default), point, entity.rect.fixedSize);
            entity.rect.anchoredPosition = new(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
            if (entity.Find<IMeasured>() != null) entity.FindOrAdd<SizeFitter>();
            return entity;
        }

        /// <summary>Covers its parent, outside any layout.</summary>
        public Entity Fill(Insets margin = default)
        {
            entity.Float(new(0, 0, 1, 1), new(0.5f), -margin.size);
            entity.rect.anchoredPosition = new Vector2(margin.left - margin.right, margin.bottom - margin.top) / 2;
            return entity;
        }

        /// <summary>A strip along the whole of one edge of its parent, outside any layout.</summary>
        public Entity Along(Place edge, float thickness)
        {
            var point = UpwardPoint(edge);
            return edge is Place.Top or Place.Bottom
                ? entity.Float(new(0, point.Y, 1, 0), point, new(0, thickness)).Height(thickness)
                : entity.Float(new(point.X, 0, 0, 1), point, new(thickness, 0)).Width(thickness);
        }

        /// <summary>Lays children over it, outside its layout. Those that have not been anchored are centred.</summary>
        public Entity Over(params IEnumerable<Entity> children) =>
            entity.Holding(children.Select(child => child.rect.isFloating ? child : child.Anchor(Place.Center)));

        public Entity Pad(Insets padding) => entity.Set(e => e.Get<LayoutGroup>().padding = padding);

        public Entity Pad(float sides, float ends) => entity.Pad(new Insets(sides, ends));

        public Entity Gap(float gap)
        {
            if (entity.Find<GridLayout>() is { } grid) grid.spacing = new(gap);
            else entity.Get<LineLayout>().spacing = gap;
            return entity;
        }

        /// <summary>
        /// Where a text's lines or a container's items go. The items of a column then keep their own widths.
        /// </summary>
        public Entity Align(Place place)
        {
            if (entity.Find<Text>() is { } text) text.alignment = DownwardPoint(place);
            else entity.Get<LayoutGroup>().alignment = DownwardPoint(place);
            if (entity.Find<LineLayout>() is { } line) line.stretches = false;
            return entity;
        }

        public Entity Centered() => entity.Align(Place.Center);

        /// <summary>The items of a row fill its height.</summary>
        public Entity Stretch() => entity.Set(e => e.Get<LineLayout>().stretches = true);

        Entity Fixed(int axis, float length)
        {
            var (rect, extra) = (entity.rect, entity.rect.extraSize);
            rect.fixedSize[axis] = extra[axis] = length;
            if (rect.anchors.size[axis] == 0) rect.extraSize = extra;
            return entity;
        }

        Entity Float(Rect anchors, Vector2 pivot, Vector2 extraSize)
        {
            var rect = entity.rect;
            (rect.isFloating, rect.anchors, rect.pivot, rect.extraSize) = (true, anchors, pivot, extraSize);
            return entity;
        }
    }

    static Vector2 DownwardPoint(Place place) => new Vector2((int)place % 3, (int)place / 3) / 2;

    static Vector2 UpwardPoint(Place place) => new(DownwardPoint(place).X, 1 - DownwardPoint(place).Y);
}
