using System.CommandLine;
using Velmora.Tools;

RootCommand root = new("Velmora's development tools.") { Bench.Command() };
return root.Parse(args).Invoke();
