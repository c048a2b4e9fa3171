#!/bin/sh
# Installs Zorvik from this folder for the user running it: the game under PREFIX/lib/zorvik, the command
# PREFIX/bin/zorvik, and a menu entry that starts the installed game by its absolute path, so the menu finds
# it whatever the PATH. PREFIX is ~/.local unless given: ./install.sh [PREFIX]
set -eu

here=$(cd "$(dirname "$0")" && pwd)
prefix=${1:-"$HOME/.local"}
mkdir -p "$prefix"
prefix=$(cd "$prefix" && pwd)
game="$prefix/lib/zorvik"
applications="$prefix/share/applications"

case "$game" in
  *'
'*) echo "install.sh: a menu entry cannot start a game under a folder whose name holds a line break: $prefix" >&2; exit 1 ;;
esac

mkdir -p "$game" "$prefix/bin" "$applications"
if [ "$here" != "$game" ]; then
  cp -R "$here/." "$game/"
fi
ln -sf "$game/Zorvik" "$prefix/bin/zorvik"

# The Exec key takes the path in double quotes, with \ " ` $ escaped by a backslash; as the value of a
# desktop entry key, each backslash is then written twice, and a % is written twice as field codes use it.
exec_path=$(printf '%s' "$game/Zorvik" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
icon_path=$(printf '%s' "$game/packaging/icons/256x256/zorvik.png" | sed -e 's/\\/\\\\/g')

entry="$applications/zorvik.desktop"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
    Icon=*) printf 'Icon=%s\n' "$icon_path" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/packaging/zorvik.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"

if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database "$applications" 2>/dev/null || true; fi

printf 'Zorvik is installed in %s; start it from the menu, or with %s.\n' "$game" "$prefix/bin/zorvik"
