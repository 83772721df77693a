/*
 * Yields the lowest corner of each unit cell along a ray, working out the next one only when
 * MoveNext asks. The constructor just stores the ray; the first MoveNext goes through Begin, which
 * finds the origin cell and sets up the three axes with Axis, and later calls move one axis by one
 * cell. Both paths finish in WithinDepth, which ends the walk for good once maxDepth cells have
 * been given.
 */
using System.Collections;
using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public readonly partial struct CellsOnRay
{
    /// <summary>
    /// One traversal: a grid walk that keeps, per axis, the ray parameter of the next cell
    /// boundary and steps the axis whose boundary comes first (z before y before x at ties).
    /// </summary>
    public struct Enumerator : IEnumerator<Vector3>
    {
        private readonly Vector3 origin;
        private readonly Vector3 direction;
        private readonly int maxDepth;

        private int x, y, z;
        private int stepX, stepY, stepZ;
        private Vector3 tMax;
        private Vector3 tDelta;
        private int i;
        private bool started;
        private bool ended;

        internal Enumerator(Vector3 origin, Vector3 direction, int maxDepth)
        {
            this.origin = origin;
            this.direction = direction;
            this.maxDepth = maxDepth;
        }

        /// <summary>
        /// Meaningful only after MoveNext returned true: a step past maxDepth has already moved x,
        /// y or z.
        /// </summary>
        public readonly Vector3 Current => new(x, y, z);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (ended) return false;
            if (!started) return Begin();

            if (tMax.X < tMax.Y && tMax.X < tMax.Z)
            {
                x += stepX;
                tMax.X += tDelta.X;
            }
            else if (tMax.Y < tMax.Z)
            {
                y += stepY;
                tMax.Y += tDelta.Y;
            }
            else
            {
                // A zero direction lands here too, since infinity is not less than infinity; stepZ
                // is then 0, so the origin cell repeats until maxDepth.
                z += stepZ;
                tMax.Z += tDelta.Z;
            }
            i++;
            return WithinDepth();
        }

        /// <summary>A walk cannot be rewound; start a new traversal of the sequence instead.</summary>
        public readonly void Reset() =>
            throw new NotSupportedException("A ray walk cannot be rewound; enumerate the cells again instead.");

        public readonly void Dispose()
        {
        }

        private bool Begin()
        {
            started = true;
            // NaN fails both comparisons in Axis and would otherwise pass for a zero component.
            if (float.IsNaN(direction.X) || float.IsNaN(direction.Y) || float.IsNaN(direction.Z))
            {
                Log.Error($"Ray from {origin} has a direction that is not a number: {direction}");
                ended = true;
                return false;
            }

            // Floor, because a bare cast rounds toward zero and would put -0.5 in cell 0 instead
            // of -1.
            x = (int)MathF.Floor(origin.X);
            y = (int)MathF.Floor(origin.Y);
            z = (int)MathF.Floor(origin.Z);
            (stepX, tMax.X, tDelta.X) = Axis(origin.X, direction.X, x);
            (stepY, tMax.Y, tDelta.Y) = Axis(origin.Y, direction.Y, y);
            (stepZ, tMax.Z, tDelta.Z) = Axis(origin.Z, direction.Z, z);
            i = 0;
            return WithinDepth();
        }

        private bool WithinDepth()
        {
            if (i < maxDepth) return true;
            ended = true;
            return false;
        }

        /// <summary>
        /// From start 0.25 in cell 0, component 0.5 gives (1, 1.5, 2) and -0.5 gives (-1, 0.5, 2).
        /// Infinity keeps an axis without movement from being chosen before a moving one.
        /// </summary>
        private static (int Step, float TMax, float TDelta) Axis(float start, float component, int cell)
        {
            if (component > 0) return (1, (cell + 1 - start) / component, 1 / component);
            if (component < 0) return (-1, (cell - start) / component, -1 / component);
            return (0, float.PositiveInfinity, float.PositiveInfinity);
        }
    }
}
