#!/usr/bin/env bash
# Tries the packages that package.sh made, as far as this Linux machine can: the Windows one plays under Wine
# and saves where Windows keeps an application's data, the Linux one then goes on from that save, and the
# macOS ones are looked into. Needs wine (64-bit), unzip and zipinfo.
set -euo pipefail
cd "$(dirname "$0")/../.."
version=$(dotnet msbuild src/Zorvik.Desktop -getProperty:Version)
artifacts=$PWD/artifacts
work=$(mktemp -d)
# A prefix of its own, without Wine's Gecko, which a fresh prefix would otherwise offer to install; mscoree
# stays, since with it switched off Wine loads none of the game's assemblies.
export WINEPREFIX=$work/wine WINEDEBUG=-all WINEDLLOVERRIDES="mshtml="
trap 'wineserver -k 2>/dev/null || true; [ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT
fail() {
  echo "check-packages: $*" >&2
  exit 1
}
# The number of the last level the app-events client saw completed in a data folder's analytics, after line $2.
completed() {
  tail -n +"$(($2 + 1))" "$1/analytics.jsonl" | { grep '"client":"app-events","event":"lvl_Complete"' || true; } | sed -E 's/.*"number":([0-9]+).*/\1/'
}

for rid in osx-arm64 osx-x64; do
  package=$artifacts/zorvik-$version-$rid.zip
  zipinfo "$package" Zorvik.app/Contents/MacOS/Zorvik | grep -q '^-rwxr-xr-x' || fail "$rid: the executable is not runnable in $package"
  for file in Zorvik.app/Contents/Info.plist Zorvik.app/Contents/Resources/Zorvik.icns Zorvik.app/Contents/MacOS/libraylib.dylib; do
    zipinfo -1 "$package" "$file" >/dev/null || fail "$rid: $file missing from $package"
  done
done

unzip -q "$artifacts/zorvik-$version-win-x64.zip" -d "$work/windows"
tar -C "$work" -xzf "$artifacts/zorvik-$version-linux-x64.tar.gz"

# Under this Wine, .NET's double mapping of code pages (write xor execute) ends the runtime early with
# "Internal CLR error. (0x80131506)" in a finalizer; Windows itself needs no such switch.
timeout 300 wineboot --init >/dev/null 2>&1 || fail "Wine did not set up its prefix"
echo "the Windows build under Wine: a seeded autoplay, saving in %LOCALAPPDATA%\\Zorvik"
DOTNET_EnableWriteXorExecute=0 timeout 900 wine "$work/windows/Zorvik/Zorvik.exe" --headless --fast --autoplay --seed 7 --frames 6000 \
  >"$work/windows.log" 2>&1 || { cat "$work/windows.log"; fail "the Windows build did not finish cleanly under Wine"; }
data=$(find "$WINEPREFIX/drive_c/users" -type d -path '*/AppData/Local/Zorvik' | head -n 1)
[ -n "$data" ] && [ -f "$data/Zorvik.dat" ] || { cat "$work/windows.log"; fail "the Windows build left no save in %LOCALAPPDATA%\\Zorvik"; }
! grep -Ei 'session bus|systemd|autostart' "$work/windows.log" || fail "the Windows build reached for the Linux desktop's reminder services"
last=$(completed "$data" 0 | tail -n 1)
[ -n "$last" ] || { cat "$work/windows.log"; fail "the Windows build completed no level"; }

echo "the Linux build on the Windows build's save, which ended after level $last"
seen=$(wc -l <"$data/analytics.jsonl")
timeout 300 "$work/zorvik/Zorvik" --headless --fast --autoplay --seed 7 --frames 6000 --data-dir "$data" >"$work/linux.log" 2>&1 \
  || { cat "$work/linux.log"; fail "the Linux build did not finish cleanly on the Windows save"; }
next=$(completed "$data" "$seen" | head -n 1)
[ "$next" = "$((last + 1))" ] || { cat "$work/linux.log"; fail "the Linux build completed level '${next}' first, not level $((last + 1))"; }
echo "check-packages: the Windows build completed levels up to $last under Wine; the Linux build went on from its save with level $next"
