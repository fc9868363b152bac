namespace Brem.SceneBremLib.Components;

public partial class ActionListView
{
    /// <summary>The places of the list view: each holds the view shown there, or none.</summary>
    public class Elements
    {
        private readonly DataView?[] _visibleElements;

        public Elements(int elementsAmount)
        {
            _visibleElements = new DataView?[elementsAmount];
        }

        public DataView? this[int index]
        {
            get => _visibleElements[index];
            set => _visibleElements[index] = value;
        }

        public int Length => _visibleElements.Length;

        /// <summary>Empty places; a view whose scene object was destroyed leaves its place empty.</summary>
        public int FreePlaces
        {
            get
            {
                int free = 0;
                for (int i = 0; i < _visibleElements.Length; i++)
                {
                    if (!IsOccupied(i))
                        free++;
                }
                return free;
            }
        }

        internal bool IsOccupied(int index) => _visibleElements[index] is { IsDestroyed: false };

        internal int FirstFree()
        {
            for (int i = 0; i < _visibleElements.Length; i++)
            {
                if (!IsOccupied(i))
                    return i;
            }
            return -1;
        }
    }
}
