/*
 * Opens the file behind a loaded assembly and builds a sorted graph of which top-level type names
 * which, for tests that check dependencies between namespaces. Of visits each type definition,
 * nested ones included, and gives it a fresh Collector. The collector hands base types, members
 * and IL operands to Entity or to the signature decoder, and both put what they meet into the one
 * set Found. Of then lifts each found handle to its outermost type's name, drops references of a
 * type to itself and stores the remaining pairs as strings. Between only filters that finished
 * list.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Hollowgate.Tests;

/// <summary>
/// Which of an assembly's own types each of its types names, read from the metadata: base types and interfaces,
/// the signatures of fields, methods, properties and events, generic constraints, attributes, locals, and every
/// type, method and field a method body uses. A nested or compiler-made type (a lambda's closure, an iterator)
/// counts as the type it is declared in, so a reference hidden in a lambda is still its writer's. Constants are
/// compiled into their users, so a constant leaves no trace here. Shared by the engine's and the game's layer tests.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>
    /// Maps an opcode's numeric value to the kind of operand that follows it. Body needs this to
    /// know how many bytes to step over, since IL instructions differ in length and carry no length
    /// of their own.
    /// </summary>
    private static readonly Dictionary<short, OperandType> OpCodeOperands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value, op => op.OperandType);

    private TypeReferences(List<string> types, List<(string From, string To)> edges)
    {
        Types = types;
        Edges = edges;
    }

    /// <summary>The assembly's top-level types with a namespace, by full name.</summary>
    public IReadOnlyList<string> Types { get; }

    /// <summary>Every (naming type, named type) pair by full name, top-level types only, each pair once.</summary>
    public IReadOnlyList<(string From, string To)> Edges { get; }

    /// <summary>
    /// The assembly has to come from a file on disk, because its Location is opened and read again
    /// here. The result holds only strings, so nothing in it depends on the reader once the stream
    /// is closed.
    /// </summary>
    public static TypeReferences Of(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        // A set, because a type and its nested types are visited separately and can yield the same
        // pair: a class and its closure that both use one helper give a single edge.
        var edges = new HashSet<(string, string)>();
        var types = new List<string>();
        foreach (var handle in md.TypeDefinitions)
        {
            var from = OuterName(md, handle);
            if (from is null)
            {
                continue;
            }

            // Nested types still contribute edges under their outer name, but are kept out of this
            // list so that it holds each top-level type once, even one that names nothing.
            if (!md.GetTypeDefinition(handle).IsNested)
            {
                types.Add(from);
            }

            var named = new Collector(md);
            named.Type(md, pe, handle);
            foreach (var to in named.Found)
            {
                // Handles that lead to a type without a namespace are dropped, and so is a
                // reference that stays within one top-level type, such as a class using its own
                // nested class.
                if (OuterName(md, to) is { } toName && toName != from)
                {
                    edges.Add((from, toName));
                }
            }
        }

        // Sorting makes the order independent of the hash set's enumeration.
        return new TypeReferences(types, [.. edges.Order()]);
    }

    /// <summary>The pairs whose naming type is in namespace <paramref name="from"/> (or under it) and whose named type
    /// is in <paramref name="to"/> (or under it).</summary>
    public IEnumerable<(string From, string To)> Between(string from, string to) =>
        Edges.Where(e => InNamespace(e.From, from) && InNamespace(e.To, to));

    /// <summary>
    /// The added dot keeps the match on whole name segments: "A.Game" covers "A.Game.Hud.Bar" but
    /// not "A.GameTools.Bar".
    /// </summary>
    private static bool InNamespace(string fullName, string ns) =>
        fullName.StartsWith(ns + ".", StringComparison.Ordinal);

    // The top-level type a definition belongs to, by full name; null for the module's own and compiler-made
    // top-level types, which have no namespace.
    private static string? OuterName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        // Climbs before reading the namespace, since metadata leaves a nested type's namespace
        // empty. Several levels are followed, as with an iterator inside a nested class.
        while (type.IsNested)
        {
            type = md.GetTypeDefinition(type.GetDeclaringType());
        }

        var ns = md.GetString(type.Namespace);
        // This is the metadata name, so a generic type keeps its arity suffix: Box<T> ends in
        // "Box`1".
        return ns.Length == 0 ? null : ns + "." + md.GetString(type.Name);
    }

    /// <summary>
    /// The signature decoder is run only for its calls back into this class. The int it asks for as
    /// a type's value is a dummy 0 that nobody reads; the real result gathers in Found.
    /// </summary>
    private sealed class Collector(MetadataReader md) : ISignatureTypeProvider<int, object?>
    {
        public HashSet<TypeDefinitionHandle> Found { get; } = [];

        /// <summary>
        /// Pass the same reader the collector was built with: the handles taken from it here are
        /// looked up through md in the helper methods.
        /// </summary>
        public void Type(MetadataReader reader, PEReader pe, TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            Entity(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
            {
                Entity(reader.GetInterfaceImplementation(i).Interface);
            }

            GenericConstraints(type.GetGenericParameters());
            Attributes(type.GetCustomAttributes());
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                field.DecodeSignature(this, null);
                Attributes(field.GetCustomAttributes());
            }

            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                property.DecodeSignature(this, null);
                Attributes(property.GetCustomAttributes());
            }

            foreach (var e in type.GetEvents())
            {
                Entity(reader.GetEventDefinition(e).Type);
            }

            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                method.DecodeSignature(this, null);
                GenericConstraints(method.GetGenericParameters());
                Attributes(method.GetCustomAttributes());
                // An address of 0 means there is no IL to read, as for abstract and interface
                // methods without a body or P/Invoke declarations.
                if (method.RelativeVirtualAddress != 0)
                {
                    Body(pe.GetMethodBody(method.RelativeVirtualAddress));
                }
            }
        }

        private void GenericConstraints(GenericParameterHandleCollection parameters)
        {
            foreach (var g in parameters)
            {
                foreach (var c in md.GetGenericParameter(g).GetConstraints())
                {
                    Entity(md.GetGenericParameterConstraint(c).Type);
                }
            }
        }

        private void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes)
            {
                // The attribute's class is reached through its constructor, a method definition or
                // a member reference, which Entity resolves to the declaring type.
                Entity(md.GetCustomAttribute(a).Constructor);
            }
        }

        private void Body(MethodBodyBlock body)
        {
            if (!body.LocalSignature.IsNil)
            {
                md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            }

            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                if (code == 0xFE)
                {
                    // Two-byte opcodes start with 0xFE and are keyed by both bytes as a signed
                    // short: FE 06 (ldftn) becomes 0xFE06, which is -506. Without the unchecked
                    // cast to the same form, the lookup would miss.
                    code = unchecked((short)(0xFE00 | il.ReadByte()));
                }

                // Each case must consume exactly its operand's bytes, or the next operand byte
                // would be taken for an opcode. Opcodes without an operand match no case and need
                // no step.
                switch (OpCodeOperands[code])
                {
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                    case OperandType.InlineSig:
                        Entity(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    case OperandType.InlineSwitch:
                        // The count first: in `Offset += 4 * ReadInt32()` the offset would be read before the count.
                        var targets = il.ReadInt32();
                        // Each jump target takes four bytes, so a switch with three targets skips
                        // 12 after its count.
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineBrTarget:
                    case OperandType.InlineI:
                    case OperandType.InlineString:
                    case OperandType.ShortInlineR:
                        il.Offset += 4;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                }
            }
        }

        /// <summary>
        /// Records the type behind any metadata handle, calling itself where one handle wraps
        /// another. A TypeReference matches no case, so types of other assemblies leave no trace.
        /// </summary>
        private void Entity(EntityHandle handle)
        {
            // Interfaces, for one, have no base type and arrive here with a nil handle.
            if (handle.IsNil)
            {
                return;
            }

            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Found.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    // A constructed type such as List<Foo>: decoding it reports Foo through
                    // GetTypeFromDefinition.
                    md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    var method = md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    Found.Add(method.GetDeclaringType());
                    // The signature counts too: calling Factory.Make(), which returns a Widget,
                    // records both Factory and Widget.
                    method.DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    var field = md.GetFieldDefinition((FieldDefinitionHandle)handle);
                    Found.Add(field.GetDeclaringType());
                    field.DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be a constructed type, so a call to List<Foo>.Add still
                    // records Foo although List belongs to another assembly.
                    Entity(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method)
                    {
                        member.DecodeMethodSignature(this, null);
                    }
                    else
                    {
                        member.DecodeFieldSignature(this, null);
                    }

                    break;
                case HandleKind.MethodSpecification:
                    var generic = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For Make<Foo>() the method itself goes round again as a definition or member
                    // reference, and the decoding below adds the type argument Foo.
                    Entity(generic.Method);
                    generic.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    // Reached from calli, whose operand is a bare method signature.
                    md.GetStandaloneSignature((StandaloneSignatureHandle)handle).DecodeMethodSignature(this, null);
                    break;
            }
        }

        /// <summary>
        /// Every signature that mentions one of the assembly's own types ends here, the only
        /// provider callback that records anything itself.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Found.Add(handle);
            return 0;
        }

        public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;

        public int GetArrayType(int elementType, ArrayShape shape) => 0;

        public int GetByReferenceType(int elementType) => 0;

        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;

        /// <summary>
        /// Nothing to add: the decoder has already visited the generic type and its arguments by
        /// the time it calls this, as it has the element types of arrays, pointers and
        /// by-references.
        /// </summary>
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;

        public int GetGenericMethodParameter(object? genericContext, int index) => 0;

        public int GetGenericTypeParameter(object? genericContext, int index) => 0;

        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;

        public int GetPinnedType(int elementType) => 0;

        public int GetPointerType(int elementType) => 0;

        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;

        public int GetSZArrayType(int elementType) => 0;
    }
}
