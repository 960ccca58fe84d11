using Vorn.Collections;

namespace Vorn.Grid;

public partial class GridIslandFinder
{
    /// <summary>One outline vertex: a boundary tile where the outline turns, linked to its neighbours.</summary>
    public class Line<T>
    {
        private Line<T>? _prev;
        private Line<T>? _next;
        public T Start = default!;

        /// <summary>Marks the outline walk that last passed this vertex.</summary>
        internal int Walk;

        /// <summary>Setting a.Prev = b also makes a the next of b.</summary>
        public Line<T>? Prev
        {
            get => _prev;
            set
            {
                _prev = value;
                if (value != null) value._next = this;
            }
        }

        /// <summary>Setting a.Next = b also makes a the previous of b.</summary>
        public Line<T>? Next
        {
            get => _next;
            set
            {
                _next = value;
                if (value != null) value._prev = this;
            }
        }

        /// <summary>The positions round the outline from this vertex, by Next, until it is back here.</summary>
        public T[] ToPoints()
        {
            var points = new Array<T>(8);
            var line = this;
            do
            {
                points.Add(line.Start);
                line = line._next;
            } while (line != null && line != this);
            var result = new T[points.Count];
            System.Array.Copy(points.Items, result, points.Count);
            return result;
        }

        /// <summary>Drops both links and keeps the position.</summary>
        public void Clear()
        {
            _prev = null;
            _next = null;
        }
    }

    /// <summary>The scan record of one tile: its island and the vertices of its open sides.</summary>
    public struct QuadLines
    {
        public RefPointer<Array<Line<Integer2>>>? Island;
        public SideFlags SideFlags;
        public Line<Integer2>? Left;
        public Line<Integer2>? Right;
        public Line<Integer2>? Top;
        public Line<Integer2>? Bottom;
    }
}
