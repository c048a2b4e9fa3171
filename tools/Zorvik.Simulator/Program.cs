/*
 * Hands the arguments and both console writers to SimulatorCommand.Run, whose result becomes the
 * exit code.
 */
namespace Zorvik.Simulator;

static class Program
{
    static int Main(string[] args) => SimulatorCommand.Run(args, Console.Out, Console.Error);
}
