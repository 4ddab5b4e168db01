namespace Velmora.Tools;

/// <summary>Short words for a seeded generator's choices.</summary>
static class Dice
{
    extension(Random random)
    {
        public bool OneIn(int cases) => random.Next(cases) == 0;

        public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
    }
}
