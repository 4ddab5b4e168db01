/*
 * Hands the arguments to the chosen tool's subcommand and returns its exit code.
 */
using System.CommandLine;
using Velmora.Tools;

RootCommand root = new("Velmora's development tools.")
{
    Gallery.Command(),
    Bench.Command(),
    Bots.Command(),
    Soak.Command(),
};
return root.Parse(args).Invoke();
