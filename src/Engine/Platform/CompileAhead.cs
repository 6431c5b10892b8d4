using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velquin.Engine;

/// <summary>
/// Has the runtime compile the methods of the game's own assemblies on a thread of their own, once a process, so that
/// the frame that first calls one, such as the one that builds a scene, does not compile it itself. First it reads
/// every figure's rig once, which has the JSON reader build what it needs for them: the first rig that a scene read
/// took it some 100 ms.
/// </summary>
public static class CompileAhead
{
    const BindingFlags kDeclared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>Not reset with the game's statics: what is compiled stays compiled for the process's life.</summary>
    static int s_started;

    static volatile int s_compiled,
        s_left;
    static volatile bool s_isDone;

    /// <summary>
    /// How many methods it has compiled so far, how many it left to be compiled when first called (one that needs a
    /// generic context, say), and whether it is done.
    /// </summary>
    public static (int Compiled, int Left, bool IsDone) Progress => (s_compiled, s_left, s_isDone);

    /// <summary>
    /// The engine, the game's assembly and the game's own that it refers to, whose names begin as the engine's. Call it
    /// once the game has started, which sets the resource folder.
    /// </summary>
    public static void Start(Assembly game)
    {
        if (Interlocked.Exchange(ref s_started, 1) == 1)
            return;
        var engine = typeof(CompileAhead).Assembly;
        var own = engine.GetName().Name!.Split('.')[0] + ".";
        Assembly[] assemblies =
        [
            engine,
            game,
            .. game.GetReferencedAssemblies()
                .Where(name => name.Name!.StartsWith(own) && name.Name != engine.GetName().Name)
                .Select(Assembly.Load),
        ];
        var rigs = Path.Combine(Resources.Folder, SkeletonData.kFolder);
        new Thread(() =>
        {
            SkeletonFile.ReadAll(rigs);
            Compile(assemblies);
        })
        {
            Name = "Compile ahead",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    static void Compile(Assembly[] assemblies)
    {
        foreach (var (method, instantiation) in assemblies.SelectMany(Methods))
        {
            // One that the runtime cannot prepare alone is compiled when it is first called, as any would be.
            try
            {
                // Without an entry point of its own yet, as an iterator's MoveNext has none before its first call, the
                // method is left as it is by PrepareMethod: some 500 of the game's 9,600 were, and compiled in a frame.
                if (instantiation.Length == 0)
                    method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                s_compiled++;
            }
            catch (Exception error)
                when (error
                        is ArgumentException
                            or TypeLoadException
                            or BadImageFormatException
                            or MemberAccessException
                            or IOException
                            or System.Security.VerificationException
                )
            {
                s_left++;
            }
        }
        s_isDone = true;
    }

    /// <summary>
    /// With the type arguments to compile a generic one for: those of the code that all instantiations over classes
    /// share. One over structures gets code of its own, so it is left to its first call.
    /// </summary>
    static IEnumerable<(MethodBase, RuntimeTypeHandle[])> Methods(Assembly assembly) =>
        TypesOf(assembly).SelectMany(MethodsOf);

    static (MethodBase, RuntimeTypeHandle[])[] MethodsOf(Type type)
    {
        try
        {
            if (
                (type.IsGenericTypeDefinition ? Shared(type.GetGenericArguments()) ?? Derived(type) : [])
                is not { } typeArguments
            )
                return [];
            return
            [
                .. from method in type.GetMethods(kDeclared).Cast<MethodBase>().Concat(type.GetConstructors(kDeclared))
                where !method.IsAbstract && method.GetMethodBody() is not null
                let methodArguments = method.IsGenericMethodDefinition ? Shared(method.GetGenericArguments()) : []
                where methodArguments is not null
                select (method, (RuntimeTypeHandle[])[.. typeArguments, .. methodArguments]),
            ];
        }
        catch (Exception error) when (error is TypeLoadException or IOException or BadImageFormatException)
        {
            s_left++;
            return [];
        }
    }

    /// <summary>
    /// The type arguments of a class of its assembly derived from it over classes alone, as a guide is from the guide
    /// bound to its own class: the code compiled for one is shared by all.
    /// </summary>
    static RuntimeTypeHandle[]? Derived(Type definition) =>
        TypesOf(definition.Assembly)
            .Select(type => type.BaseType)
            .FirstOrDefault(baseType =>
                baseType is { IsConstructedGenericType: true, ContainsGenericParameters: false }
                && baseType.GetGenericTypeDefinition() == definition
                && !baseType.GenericTypeArguments.Any(argument => argument.IsValueType)
            )
            ?.GenericTypeArguments.Select(argument => argument.TypeHandle)
            .ToArray();

    /// <summary>Those that load, where a program trimmed for its package lacks what some refer to.</summary>
    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    /// <summary>Null when a parameter must be a structure, or is bound by another in a way not worth untangling.</summary>
    static RuntimeTypeHandle[]? Shared(Type[] parameters)
    {
        var shared = new RuntimeTypeHandle[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var constraints = parameter.GetGenericParameterConstraints();
            var baseClass = Array.Find(constraints, constraint => !constraint.IsInterface);
            if (
                parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
                || baseClass is { ContainsGenericParameters: true }
                || (baseClass is null && constraints.Length > 0)
            )
                return null;
            shared[i] = (baseClass ?? typeof(object)).TypeHandle;
        }
        return shared;
    }
}
