namespace Lumora.Engine.Layout;

/// <summary>Chainable set-up of a node, or of a component's node. Each call returns what it was called on.</summary>
public static class Shaping
{
    extension<T>(T self) where T : IHasNode
    {
        public T Named(string name) => self.Shape(node => node.Name = name);

        public T Hidden() => self.Shape(node => node.Active = false);

        public T With(Component component) => self.Shape(node => node.Add(component));

        public T Holding(params ReadOnlySpan<Node> children)
        {
            foreach (var child in children)
                self.Node.AddChild(child);
            return self;
        }

        public T Sized(float width, float height) => self.Wide(width).High(height);

        public T Sized(float side) => self.Sized(side, side);

        public T Wide(float width) => self.Shape(node => node.Width = width);

        public T High(float height) => self.Shape(node => node.Height = height);

        public T AtLeast(float width = 0, float height = 0) => self.Shape(node => node.MinSize = new Vector2(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            self.Shape(node => node.MaxSize = new Vector2(width, height));

        /// <summary>Pins the node's own corner, edge or centre to the same point of its parent, then moves it. Y points up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => self.Shape(node =>
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            node.Position = new Vector2(x, y);
        });

        public T Pivoted(Vector2 pivot) => self.Shape(node => node.Pivot = pivot);

        /// <summary>Covers the parent, less a margin.</summary>
        public T Fill(Insets margin = default) => self.Anchored(Vector2.Zero, Vector2.One).Spaced(margin);

        /// <summary>Spans the parent's width along its top edge.</summary>
        public T AlongTop(Insets margin = default) =>
            self.Anchored(Anchor.TopLeft, Anchor.TopRight).Pivoted(Anchor.Top).Spaced(margin);

        /// <summary>Spans the parent's width along its bottom edge.</summary>
        public T AlongBottom(Insets margin = default) =>
            self.Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivoted(Anchor.Bottom).Spaced(margin);

        public T Anchored(Vector2 min, Vector2 max) => self.Shape(node => (node.AnchorMin, node.AnchorMax) = (min, max));

        /// <summary>Takes a share of the room that is left in a row or a column.</summary>
        public T Stretch(float share = 1) => self.Shape(node => node.Flex = share);

        /// <summary>Room inside the node, around its children.</summary>
        public T Padded(Insets padding) => self.Shape(node => node.Padding = padding);

        /// <summary>Room outside the node.</summary>
        public T Spaced(Insets margin) => self.Shape(node => node.Margin = margin);

        public T Floating() => self.Shape(node => node.Floats = true);

        public T Clipped() => self.Shape(node => node.Clips = true);

        public T IgnoringPointer() => self.Shape(node => node.IgnoresPointer = true);

        private T Shape(Action<Node> change)
        {
            change(self.Node);
            return self;
        }
    }
}
