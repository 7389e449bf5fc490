#!/usr/bin/env bash
# Publishes the game as self-contained, ReadyToRun builds that start without the .NET SDK or runtime installed:
#   publish/linux-x64/Hollowgate      (start: ./Hollowgate)
#   publish/win-x64/Hollowgate.exe    (start: Hollowgate.exe; the game's icon embedded)
# each with its content/ folder and the game's icon beside it.
#
#   tools/publish.sh [--out DIR] [--rid RID]... [--install] [--check]
#     --out DIR    where the builds go (publish/ in the checkout by default)
#     --rid RID    only this runtime (linux-x64 or win-x64); may be repeated; both by default
#     --install    after the Linux build, add it to the current user's application menu (install-desktop)
#     --check      start the Linux build with no dotnet on its PATH: check-content and one headless level
set -euo pipefail
cd "$(dirname "$0")/.."

out=publish
rids=()
install=0
check=0
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    --rid) rids+=("$2"); shift 2 ;;
    --install) install=1; shift ;;
    --check) check=1; shift ;;
    -h|--help) sed -n '2,13p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "publish: unknown option $1 (see --help)" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64|win-x64) ;;
    *) echo "publish: no build for $rid (linux-x64 or win-x64)" >&2; exit 2 ;;
  esac
done
mkdir -p "$out"
out=$(cd "$out" && pwd)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The icon is painted by the game itself, from a plain Release build, before any build that embeds it.
icons="$out/icons"
dotnet build src/Hollowgate/Hollowgate.csproj -c Release -v quiet -nologo >/dev/null
dotnet src/Hollowgate/bin/Release/net10.0/Hollowgate.dll icon "$icons" >/dev/null

for rid in "${rids[@]}"; do
  target="$out/$rid"
  rm -rf "$target"
  extra=()
  exe=Hollowgate
  if [ "$rid" = win-x64 ]; then
    extra+=("-p:HollowgateIcon=$icons/hollowgate.ico")
    exe=Hollowgate.exe
  fi
  echo "publish: $rid"
  dotnet publish src/Hollowgate/Hollowgate.csproj -c Release -r "$rid" --self-contained true \
    -p:PublishReadyToRun=true -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false \
    "${extra[@]}" -o "$target" -v quiet -nologo >/dev/null
  cp "$icons/hollowgate.png" "$target/hollowgate.png"

  # What a player needs in the folder: the program, the runtime, Raylib's native library and the content.
  native=libraylib.so
  [ "$rid" = win-x64 ] && native=raylib.dll
  for need in "$exe" "$native" Hollowgate.dll content/config content/Levels hollowgate.png; do
    if [ ! -e "$target/$need" ]; then
      echo "publish: $rid is missing $need" >&2
      exit 1
    fi
  done
  levels=$(find "$target/content/Levels" -name 'LEVEL_*.json' | wc -l)
  echo "publish: $rid -> $target ($(du -sh "$target" | cut -f1), $levels levels); start it with $exe"
done

linux="$out/linux-x64/Hollowgate"
if [ "$check" = 1 ] && [ -x "$linux" ]; then
  # No dotnet on the PATH and no DOTNET_ROOT: the build must bring its own runtime.
  empty=$(mktemp -d)
  data=$(mktemp -d)
  if env -i PATH="$empty" /bin/sh -c 'command -v dotnet' >/dev/null 2>&1; then
    echo "publish: dotnet is still on the check's PATH" >&2
    exit 1
  fi
  run() { env -i PATH="$empty" HOME="$data" DOTNET_ROOT="$empty/none" "$linux" "$@"; }
  run --version
  run check-content | tail -1
  run simulate --level 1 --seed 1 --data-dir "$data" | cut -c1-160
  rm -rf "$empty" "$data"
fi

if [ "$install" = 1 ] && [ -x "$linux" ]; then
  "$linux" install-desktop
fi
